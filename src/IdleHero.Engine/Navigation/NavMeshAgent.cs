using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Walks its object over the navigation mesh toward <see cref="Destination"/> at <see cref="Speed"/>,
/// once per frame after routines and invocations, and stops within <see cref="StoppingDistance"/>.
/// Moves made to its transform from outside (knock-back, dash, teleport) are kept: the agent takes
/// the new place, snapped back onto the mesh, and plans again from there.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    private readonly List<Vector3> _corners = new();

    /// <summary>Corners a clone made ahead has room for: the paths of a dungeon's rooms have a few.</summary>
    private const int CornersRoom = 8;

    // A spare's list is the one its first life refills, so the first paths grow nothing in the fight.
    protected internal override void PrepareSpare() => _corners.EnsureCapacity(CornersRoom);
    private int _corner;
    private Vector3 _position;
    private Vector3 _written;
    private Vector3 _destination;
    private bool _hasDestination;
    private int _meshVersion = -1;
    internal NavigationSystem? System;
    internal Vector3 Push;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed toward the motion, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>Keeps apart from other agents that also have it on.</summary>
    public bool Separation { get; set; } = true;
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Re-plan when the mesh changes; paths are always planned at once, so this is only kept for settings.</summary>
    public bool AutoRepath { get; set; } = true;
    public bool AutoTraverseOffMeshLink { get; set; } = true;

    /// <summary>Holds the agent in place while keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How far an agent may be from the mesh to be placed on it (enable, warp).</summary>
    public float PlacementRadius { get; set; } = 1f;

    public bool IsOnNavMesh { get; private set; }
    public bool HasPath => _hasDestination && _corners.Count > 0;
    public bool PathPending => false;
    public Vector3 Velocity { get; private set; }
    public Vector3 NextPosition => _position;

    /// <summary>The corner the agent heads for now (its own place when it has no path).</summary>
    public Vector3 SteeringTarget => HasPath && _corner < _corners.Count ? _corners[_corner] : _position;

    /// <summary>The end of the path (on the mesh), or the agent's place when it has none.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : _position;
        set => SetDestination(value);
    }

    /// <summary>Length of the rest of the path; 0 when there is no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || _corner >= _corners.Count) return 0f;
            return Vector3.Distance(_position, _corners[_corner]) + NavMesh.Length(_corners, _corner);
        }
    }

    public IReadOnlyList<Vector3> PathCorners => _corners;

    /// <summary>
    /// Plans a path to <paramref name="target"/> (an unreachable one: to the nearest reachable point).
    /// Refused, without a change, for a point that is not finite, or when the agent is disabled or off the mesh.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!NavMesh.IsFinite(target) || !IsActiveAndEnabled || System is null) return false;
        Sync();
        if (!IsOnNavMesh) return false;
        if (!System.Mesh.CalculatePath(_position, target, _corners)) return false;
        _destination = _corners[^1];
        _hasDestination = true;
        _corner = _corners.Count > 1 ? 1 : 0;
        return true;
    }

    /// <summary>Moves the agent to the mesh point at <paramref name="position"/> and drops its path;
    /// false, with nothing changed, when no mesh point lies within <see cref="PlacementRadius"/>.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled || System is null) return false;
        if (!System.Mesh.SamplePosition(position, out var hit, PlacementRadius)) return false;
        ResetPath();
        Place(hit.Position);
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _corner = 0;
        _hasDestination = false;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnEnable()
    {
        World.Navigation().Register(this);
        IsOnNavMesh = false;
        _meshVersion = -1;
        Sync();
    }

    protected internal override void OnDisable()
    {
        System?.Unregister(this);
        ResetPath();
        IsOnNavMesh = false;
    }

    private void Place(Vector3 onMesh)
    {
        _position = onMesh;
        IsOnNavMesh = true;
        Write();
    }

    private void Write()
    {
        if (!UpdatePosition) return;
        Transform.Position = _position;
        _written = Transform.Position;
    }
}
