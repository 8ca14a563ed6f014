using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent. World scale is
/// the component-wise product of the parents' scales.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> ChildList = new();
    private Transform? _parent;

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => _parent;
    public int ChildCount => ChildList.Count;
    public IReadOnlyList<Transform> Children => ChildList;
    public Transform GetChild(int index) => ChildList[index];
    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : Quaternion.Normalize(_parent.Rotation * LocalRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>Euler angles in degrees, applied in the order Z, X, Y.</summary>
    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.FromEuler(value); }
    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(LocalRotation); set => LocalRotation = MathUtil.FromEuler(value); }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = LossyScale;
        var v = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(SafeDiv(v.X, s.X), SafeDiv(v.Y, s.Y), SafeDiv(v.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 dir) => Vector3.Transform(dir, Rotation);
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : Vector3.Transform(delta, Rotation);

    /// <summary>Rotates by Euler degrees around the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Normalize(LocalRotation * MathUtil.FromEuler(eulerDegrees));

    public void LookAt(Vector3 target)
    {
        var d = target - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Finds a direct child by name, or a descendant by a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.ChildList)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, else the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("a transform cannot be parented to its own descendant");
        var go = GameObject;
        bool wasLive = go.IsLive;
        Vector3 pos = Position, scale = LossyScale;
        Quaternion rot = Rotation;

        if (_parent is null) go.Scene?.RemoveRoot(go);
        else _parent.ChildList.Remove(this);

        _parent = parent;
        if (parent is null)
        {
            go.Scene?.AddRoot(go);
        }
        else
        {
            parent.ChildList.Add(this);
            if (parent.GameObject.Scene != go.Scene) MoveToScene(go, parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }

        bool isLive = go.IsLive;
        if (wasLive != isLive) (go.World ?? parent?.GameObject.World)?.OnLiveChanged(go, isLive);
    }

    /// <summary>Parents without keeping the world placement and without lifecycle callbacks; the
    /// caller wakes the tree afterwards.</summary>
    internal void SetParentRaw(Transform parent)
    {
        if (_parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        else _parent.ChildList.Remove(this);
        _parent = parent;
        parent.ChildList.Add(this);
        if (parent.GameObject.Scene != GameObject.Scene) MoveToScene(GameObject, parent.GameObject.Scene);
    }

    internal void DetachFromParent()
    {
        if (_parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        else _parent.ChildList.Remove(this);
        _parent = null;
    }

    private static void MoveToScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.ChildList) MoveToScene(c.GameObject, scene);
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;
}
