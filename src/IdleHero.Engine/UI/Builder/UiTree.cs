using System.Globalization;

namespace IdleHero.Engine.UI;

/// <summary>
/// What a <see cref="UiBuilder"/> built: its objects by name (the first one built with a name; a
/// path "a/b" finds "b" below the first "a"), inactive ones included, and arrays of them by a name
/// pattern and an index, the way panel code binds its widget fields.
/// </summary>
public sealed class UiTree
{
    private readonly Dictionary<string, GameObject> _byName = new(StringComparer.Ordinal);

    internal UiTree(GameObject root) => Root = root;

    public GameObject Root { get; }

    internal void Register(GameObject go) => _byName.TryAdd(go.Name, go);

    public bool Contains(string nameOrPath) => Find(nameOrPath) is not null;

    public GameObject? Find(string nameOrPath)
    {
        int cut = nameOrPath.IndexOf('/');
        if (cut < 0) return _byName.GetValueOrDefault(nameOrPath);
        return _byName.TryGetValue(nameOrPath[..cut], out var first) ? first.Transform.Find(nameOrPath[(cut + 1)..])?.GameObject : null;
    }

    /// <summary>The object of that name or path; throws when there is none, naming it.</summary>
    public GameObject Object(string nameOrPath) =>
        Find(nameOrPath) ?? throw new KeyNotFoundException($"the interface has no object '{nameOrPath}'");

    /// <summary>The component <typeparamref name="T"/> of the named object; throws when either is missing.</summary>
    public T Get<T>(string nameOrPath) where T : class =>
        Object(nameOrPath).GetComponent<T>() ?? throw new KeyNotFoundException($"'{nameOrPath}' has no {typeof(T).Name}");

    /// <summary>
    /// <paramref name="count"/> objects named by <paramref name="pattern"/> (a format with {0}, e.g.
    /// "Sprite Weapon Frame {0:00}/Count") with the numbers <paramref name="first"/> onwards.
    /// </summary>
    public GameObject[] Objects(string pattern, int count, int first = 0)
    {
        var result = new GameObject[count];
        for (int i = 0; i < count; i++) result[i] = Object(string.Format(CultureInfo.InvariantCulture, pattern, first + i));
        return result;
    }

    /// <summary>The components <typeparamref name="T"/> of <see cref="Objects"/>.</summary>
    public T[] Array<T>(string pattern, int count, int first = 0) where T : class
    {
        var result = new T[count];
        for (int i = 0; i < count; i++) result[i] = Get<T>(string.Format(CultureInfo.InvariantCulture, pattern, first + i));
        return result;
    }
}
