/*
 * Moves an agent along its planned corners in two stages per frame. Steer first syncs with the
 * mesh and transform, then advances the private position and turns the object; Finish adds the
 * accumulated Push and writes the transform. Separation therefore has to run between them, since
 * it reads the unwritten position.
 */
using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class NavMeshAgent
{
    /// <summary>Catches up with the mesh and with moves made from outside since the agent last wrote its place.</summary>
    internal void Sync()
    {
        if (System is null) return;
        var mesh = System.Mesh;
        var here = Transform.Position;
        bool movedOutside = UpdatePosition && Vector3.DistanceSquared(here, _written) > 1e-6f;
        // An agent off the mesh retries here on every call; its destination survives a failed
        // placement, so it replans once placed.
        if (!IsOnNavMesh || _meshVersion != mesh.Version)
        {
            _meshVersion = mesh.Version;
            IsOnNavMesh = false;
            if (mesh.SamplePosition(here, out var hit, PlacementRadius)) Place(hit.Position);
            if (IsOnNavMesh && _hasDestination) Replan();
            return;
        }
        if (!movedOutside) return;
        // Unlike placement above, an outside move snaps back from any distance.
        if (mesh.Nearest(here, out var snapped, out _) < 0) { IsOnNavMesh = false; return; }
        Place(snapped);
        if (_hasDestination) Replan();
    }

    private void Replan()
    {
        var goal = _destination;
        if (System!.Mesh.CalculatePath(_position, goal, _corners)) _corner = _corners.Count > 1 ? 1 : 0;
        else ResetPath();
    }

    /// <summary>One frame of walking; the place is written after separation.</summary>
    internal void Steer(float dt)
    {
        Sync();
        Velocity = Vector3.Zero;
        if (!IsOnNavMesh || !HasPath || IsStopped || dt <= 0) return;
        // At speed 3.5 and dt 0.1 the step is 0.35, but with 1.2 left and a stopping distance of 1
        // it is 0.2. Inside the stopping distance it is negative and the loop is skipped.
        float budget = MathF.Min(Speed * dt, RemainingDistance - StoppingDistance);
        var start = _position;
        while (budget > 1e-6f && _corner < _corners.Count)
        {
            var to = _corners[_corner];
            float d = Vector3.Distance(_position, to);
            if (d <= budget)
            {
                _position = to;
                budget -= d;
                _corner++;
            }
            else
            {
                _position += (to - _position) / d * budget;
                budget = 0;
            }
        }
        // Staying on the last corner lets an agent pushed off its goal walk back.
        if (_corner >= _corners.Count) _corner = _corners.Count - 1;
        Velocity = (_position - start) / dt;
        Turn(dt);
    }

    private void Turn(float dt)
    {
        var flat = new Vector3(Velocity.X, 0, Velocity.Z);
        if (!UpdateRotation || flat.LengthSquared() < 1e-8f) return;
        var want = MathUtil.LookRotation(flat, Vector3.UnitY);
        var now = Transform.Rotation;
        // Abs treats q and -q as the same rotation; a dot of 0.7071 gives 90 degrees.
        float angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, want)), 0f, 1f)) * 2f * MathUtil.Rad2Deg;
        float step = AngularSpeed * dt;
        Transform.Rotation = angle <= step || angle < 1e-3f ? want : Quaternion.Slerp(now, want, step / angle);
    }

    /// <summary>Applies the separation push of this frame, keeps the agent on the mesh and writes its place.</summary>
    internal void Finish()
    {
        if (!IsOnNavMesh) return;
        if (Push != Vector3.Zero)
        {
            System!.Mesh.Nearest(_position + Push, out var p, out _);
            _position = p;
            Push = Vector3.Zero;
        }
        Write();
    }
}
