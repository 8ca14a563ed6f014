using System.Numerics;

namespace IdleHero.Engine;

/// <summary>A flat walkable rectangle of the navigation mesh at <see cref="Height"/>, in world units.</summary>
public readonly record struct NavRegion(float MinX, float MinZ, float MaxX, float MaxZ, float Height)
{
    public Vector3 Center => new((MinX + MaxX) * 0.5f, Height, (MinZ + MaxZ) * 0.5f);

    public bool ContainsXZ(float x, float z, float tolerance = 1e-4f) =>
        x >= MinX - tolerance && x <= MaxX + tolerance && z >= MinZ - tolerance && z <= MaxZ + tolerance;

    /// <summary>The point of the region nearest to <paramref name="p"/>.</summary>
    public Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), Height, Math.Clamp(p.Z, MinZ, MaxZ));
}

/// <summary>The result of a nearest-point search on the navigation mesh. Without a hit the position is at infinity.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit)
{
    public static readonly NavMeshHit None = new(new Vector3(float.PositiveInfinity), float.PositiveInfinity, false);
}
