using System.Numerics;

namespace IdleHero.Engine.Animation;

/// <summary>
/// The posable parts of a primitive figure, found by name among the object's descendants, with their
/// rest placement. A clip poses a part as an offset from rest: turned by Euler degrees and moved by
/// a local offset. A part the figure lacks is skipped.
/// </summary>
public sealed class PrimitiveRig : Component
{
    // Found again by every bind (a clone starts unbound), so a reused clone keeps its own.
    [KeptWhenReused] private Transform?[]? _parts;
    private bool _bound;
    [KeptWhenReused] private Vector3[] _restPosition = Array.Empty<Vector3>();
    [KeptWhenReused] private Quaternion[] _restRotation = Array.Empty<Quaternion>();

    // While an animator samples a clip: the parts the clip has placed so far (one bit per part). The
    // sample starts from rest, but a part is put to rest only if the clip leaves it alone, so a posed
    // part is written once; its final placement is the same as after a reset and a pose.
    private bool _sampling;
    private int _placed;

    /// <summary>Finds the parts again, taking their current placement as the rest pose.</summary>
    public void Bind()
    {
        var names = RigPart.Posable;
        // A clone's tables are its own copies, so they are filled again rather than made anew.
        if (_parts?.Length != names.Length) _parts = new Transform?[names.Length];
        if (_restPosition.Length != names.Length) _restPosition = new Vector3[names.Length];
        if (_restRotation.Length != names.Length) _restRotation = new Quaternion[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var t = FindDeep(Transform, names[i]);
            _parts[i] = t;
            _restPosition[i] = t?.LocalPosition ?? default;
            _restRotation[i] = t?.LocalRotation ?? default;
        }
        _bound = true;
    }

    public Transform? Part(string name)
    {
        EnsureBound();
        if (_sampling) RestUnplaced();
        int i = IndexOf(name);
        return i < 0 ? null : _parts![i];
    }

    /// <summary>Puts every part back to rest.</summary>
    public void ResetPose()
    {
        EnsureBound();
        for (int i = 0; i < _parts!.Length; i++) Rest(i);
        if (_sampling) _placed = AllPlaced;
    }

    /// <summary>Starts a clip's sample: every part counts as at rest until the clip poses it.</summary>
    internal void BeginSample()
    {
        EnsureBound();
        _sampling = true;
        _placed = 0;
    }

    /// <summary>Ends a clip's sample: the parts it did not pose go back to rest.</summary>
    internal void EndSample()
    {
        _sampling = false;
        if (_placed != AllPlaced) RestUnplaced();
    }

    private const int AllPlaced = (1 << 30) - 1;

    /// <summary>Puts the parts not yet placed in this sample to rest, so they read as the clip expects.</summary>
    private void RestUnplaced()
    {
        for (int i = 0; i < _parts!.Length; i++)
            if ((_placed & (1 << i)) == 0) Rest(i);
        _placed = AllPlaced;
    }

    private void Rest(int i)
    {
        if (_parts![i] is not { } t) return;
        t.LocalPosition = _restPosition[i];
        t.LocalRotation = _restRotation[i];
    }

    /// <summary>Poses a part: rest turned by <paramref name="euler"/> degrees and moved by <paramref name="offset"/>.</summary>
    public void Pose(string name, Vector3 euler, Vector3 offset = default)
    {
        // A sample found the parts at its start, and posing destroys none.
        if (!_sampling) EnsureBound();
        int i = IndexOf(name);
        if (i < 0 || _parts![i] is not { } t) return;
        if (_sampling) _placed |= 1 << i;
        t.LocalRotation = _restRotation[i] * MathUtil.FromEuler(euler);
        t.LocalPosition = _restPosition[i] + offset;
    }

    protected internal override void OnCloned(Component template) => _bound = false;

    private void EnsureBound()
    {
        var parts = _parts;
        if (!_bound || parts is null)
        {
            Bind();
            return;
        }
        for (int i = 0; i < parts.Length; i++)
            if (parts[i] is { IsDestroyed: true })
            {
                Bind();
                return;
            }
    }

    /// <summary>The part's slot; clips pass the part-name constants themselves, so the same string is found first.</summary>
    private static int IndexOf(string name)
    {
        var names = RigPart.Posable;
        for (int i = 0; i < names.Length; i++)
            if (ReferenceEquals(names[i], name)) return i;
        return Array.IndexOf(names, name);
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.ChildList)
        {
            if (c.GameObject.Name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }
}
