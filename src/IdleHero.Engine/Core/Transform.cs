using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent. World scale is
/// the component-wise product of the parents' scales.
/// </summary>
public sealed class Transform : Component
{
    // Tweens whose target is this transform, from their start until the system takes them back (killed
    // ones included): kill, complete and rewind by target have nothing to look for while it is 0.
    internal int TweensTargeting;

    internal readonly List<Transform> ChildList = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World placement, remembered until this transform or a parent moves. Each part is recomputed on
    // read with the same arithmetic as always, so a remembered value equals a fresh one bit for bit.
    // A part is valid only while the same part of the parent (and, for the position, the parent's
    // rotation and scale) is, so an invalidation may stop at a child whose parts are already invalid.
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private byte _valid;
    private const byte PositionValid = 1, RotationValid = 2, ScaleValid = 4, AllValid = 7;

    /// <summary>Grows each time a valid world placement is given up: equal stamps and every part
    /// valid mean the world placement is unchanged since the stamp was read. Each transform counts in
    /// a range of its own, so a stamp copied with a cloned component never matches the clone's transform.</summary>
    internal long PlacementStamp { get; private set; } = Interlocked.Increment(ref _stampRanges) << 32;
    private static long _stampRanges;

    /// <summary>Whether position, rotation and scale are all remembered (nothing moved since they were read).</summary>
    internal bool PlacementSettled => _valid == AllValid;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate(PositionValid);
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate(RotationValid);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate(ScaleValid);
        }
    }

    public Transform? Parent => _parent;
    public int ChildCount => ChildList.Count;

    /// <summary>Makes room for <paramref name="count"/> children, so that adding that many grows nothing.</summary>
    public void EnsureChildCapacity(int count) => ChildList.EnsureCapacity(count);
    public IReadOnlyList<Transform> Children => ChildList;
    public Transform GetChild(int index) => ChildList[index];
    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 Position
    {
        get
        {
            if ((_valid & PositionValid) == 0)
            {
                _worldPosition = _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
                _valid |= PositionValid;
            }
            return _worldPosition;
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if ((_valid & RotationValid) == 0)
            {
                _worldRotation = _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
                _valid |= RotationValid;
            }
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 LossyScale
    {
        get
        {
            if ((_valid & ScaleValid) == 0)
            {
                _worldScale = _parent is null ? _localScale : _parent.LossyScale * _localScale;
                _valid |= ScaleValid;
            }
            return _worldScale;
        }
    }

    /// <summary>Gives up the remembered parts that a change of <paramref name="changed"/> here makes stale,
    /// here and below: a child's position follows every part of its parent, its rotation and scale their own.</summary>
    private void Invalidate(byte changed)
    {
        byte stale = (byte)(_valid & changed);
        if (stale == 0 && changed != AllValid) return;
        if (_valid == AllValid) PlacementStamp++;
        _valid &= (byte)~changed;
        byte below = (byte)(changed | PositionValid);
        for (int i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            if ((child._valid & below) != 0) child.Invalidate(below);
        }
    }

    /// <summary>After a change of parent: nothing remembered here or below holds.</summary>
    private void InvalidateAll()
    {
        if (_valid == AllValid) PlacementStamp++;
        _valid = 0;
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].InvalidateAll();
    }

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
        // The world placement is read only when it is kept; reading it has no effect beyond remembering it.
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            scale = LossyScale;
            rot = Rotation;
        }

        if (_parent is null) go.Scene?.RemoveRoot(go);
        else _parent.RemoveChild(this);

        _parent = parent;
        InvalidateAll();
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

    /// <summary>Takes a child out of the list by reference, as <see cref="List{T}.Remove"/> would, without
    /// its call of <see cref="object.Equals(object)"/> per child passed.</summary>
    private void RemoveChild(Transform child)
    {
        var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ChildList);
        for (int i = 0; i < children.Length; i++)
            if (ReferenceEquals(children[i], child))
            {
                ChildList.RemoveAt(i);
                return;
            }
    }

    /// <summary>Parents without keeping the world placement and without lifecycle callbacks; the
    /// caller wakes the tree afterwards.</summary>
    internal void SetParentRaw(Transform parent)
    {
        if (_parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        else _parent.RemoveChild(this);
        _parent = parent;
        InvalidateAll();
        parent.ChildList.Add(this);
        if (parent.GameObject.Scene != GameObject.Scene) MoveToScene(GameObject, parent.GameObject.Scene);
    }

    internal void DetachFromParent()
    {
        if (_parent is null) GameObject.Scene?.RemoveRoot(GameObject);
        else _parent.RemoveChild(this);
        _parent = null;
        InvalidateAll();
    }

    /// <summary>A freed transform made into a fresh one with the local placement of <paramref name="template"/>:
    /// its lifecycle reset, nothing remembered, and a stamp no earlier reading holds.</summary>
    internal void Renew(Transform template)
    {
        var go = GameObject;
        ResetLifecycle();
        Attach(go);
        _localPosition = template._localPosition;
        _localRotation = template._localRotation;
        _localScale = template._localScale;
        _valid = 0;
        PlacementStamp++;
    }

    private static void MoveToScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.ChildList) MoveToScene(c.GameObject, scene);
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;
}
