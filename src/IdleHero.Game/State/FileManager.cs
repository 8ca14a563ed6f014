using System.Text;
using System.Text.Json;
using System.Xml;
using System.Xml.Serialization;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Files of the game's objects. Every path is "{folder}/{file}"; the overloads without a folder use
/// the persistent data folder of the running world. Writes are crash-safe and reads tolerant, as for
/// the player record (<see cref="SaveFileStore"/>): a write replaces the file whole and keeps the
/// previous one as its backup; a file that cannot be used is moved aside and the backup read instead.
/// </summary>
public static class FileManager
{
    /// <summary>"{folder}/{file}".</summary>
    public static string PathOf(string folder, string fileName) => $"{folder}/{fileName}";

    /// <summary>"{prefix}.{object name}": one save file per record object.</summary>
    public static string SaveFileName(string prefix, string objectName) => $"{prefix}.{objectName}";

    /// <summary>Overwrites the target's fields from the file's JSON text when the file exists and is not
    /// empty (keys present replace their fields, absent keys leave them, unknown keys are ignored);
    /// otherwise nothing. True when a text was applied.</summary>
    public static bool LoadJson(string folder, string fileName, object target) =>
        Store(folder, fileName).Read(text => ObjectJson.TryApply(text, target)) == SaveReadResult.Applied;

    public static bool LoadJson(string fileName, object target) => LoadJson(DataFolder(), fileName, target);

    /// <summary>Writes the object's JSON text, replacing the file; false (logged) when the write failed.</summary>
    public static bool SaveJson(string folder, string fileName, object value) =>
        Store(folder, fileName).Save(ObjectJson.ToUtf8(value));

    public static bool SaveJson(string fileName, object value) => SaveJson(DataFolder(), fileName, value);

    /// <summary>A new object read from the file's JSON text; null when the file is missing, empty or unreadable.</summary>
    public static T? LoadJsonTyped<T>(string folder, string fileName) where T : class, new()
    {
        var value = new T();
        return LoadJson(folder, fileName, value) ? value : null;
    }

    public static T? LoadJsonTyped<T>(string fileName) where T : class, new() => LoadJsonTyped<T>(DataFolder(), fileName);

    /// <summary>For each game component on the object and its children: its JSON text to the file
    /// "{prefix}.{name of the object that carries it}".</summary>
    public static void SaveAllComponents(GameObject root, string folder, string prefix)
    {
        foreach (var component in GameComponents(root))
            SaveJson(folder, SaveFileName(prefix, component.GameObject.Name), component);
    }

    public static void SaveAllComponents(GameObject root, string prefix) => SaveAllComponents(root, DataFolder(), prefix);

    /// <summary>The mirror of <see cref="SaveAllComponents(GameObject, string, string)"/>.</summary>
    public static void LoadAllComponents(GameObject root, string folder, string prefix)
    {
        foreach (var component in GameComponents(root))
            LoadJson(folder, SaveFileName(prefix, component.GameObject.Name), component);
    }

    public static void LoadAllComponents(GameObject root, string prefix) => LoadAllComponents(root, DataFolder(), prefix);

    /// <summary>A new object read from an XML file; null when the file is missing or the read yields nothing.</summary>
    public static T? LoadXml<T>(string folder, string fileName) where T : class
    {
        T? value = null;
        var serializer = new XmlSerializer(typeof(T));
        Store(folder, fileName).Read(text =>
        {
            try
            {
                using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
                value = serializer.Deserialize(reader) as T;
                return value is not null;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        });
        return value;
    }

    public static T? LoadXml<T>(string fileName) where T : class => LoadXml<T>(DataFolder(), fileName);

    /// <summary>Writes the object as XML, replacing the file; false (logged) when the write failed.</summary>
    public static bool SaveXml<T>(string folder, string fileName, T value) where T : class
    {
        var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true }))
            new XmlSerializer(typeof(T)).Serialize(writer, value);
        return Store(folder, fileName).Save(buffer.ToArray());
    }

    public static bool SaveXml<T>(string fileName, T value) where T : class => SaveXml(DataFolder(), fileName, value);

    // Engine parts (the transform, colliders, renderers) carry no game state of their own.
    private static IEnumerable<Component> GameComponents(GameObject root) =>
        root.GetComponentsInChildren<Component>(true).Where(c => c.GetType().Assembly != typeof(Component).Assembly);

    private static SaveFileStore Store(string folder, string fileName) => new(folder, fileName, Log);

    private static void Log(string message)
    {
        if (World.Current is { } world)
            world.Log.Error(message);
        else
            Console.Error.WriteLine(message);
    }

    private static string DataFolder() =>
        World.Current?.App.PersistentDataPath ?? throw new InvalidOperationException("No world is running, so there is no data folder.");
}
