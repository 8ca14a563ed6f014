using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// GPU meshes of the unit shapes: each fits a 1 x 1 x 1 box centred on the origin (cube, sphere,
/// cylinder, cone; plane in XZ facing up; quad in XY facing -Z). The capsule is half as wide as it
/// is tall (radius 0.25, height 1), so a scale of (2, 2, 2) gives the usual 1-wide, 2-tall capsule.
/// The library builds cylinders and cones standing on y = 0, so they carry an offset.
/// Every mesh is wound counter-clockwise seen from outside. The cube's and the plane's faces are flat
/// (each vertex carries its face's normal), so their light is the same over a whole face.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly List<Mesh> _owned = new();
    private readonly MeshPart[][] _shapes = new MeshPart[Enum.GetValues<PrimitiveShape>().Length][];

    public PrimitiveMeshes()
    {
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        _shapes[(int)PrimitiveShape.Cube] = [new(Own(RL.GenMeshCube(1, 1, 1)), Matrix4x4.Identity, FlatFaced: true)];
        _shapes[(int)PrimitiveShape.Sphere] = [new(Own(RL.GenMeshSphere(0.5f, 16, 24)), Matrix4x4.Identity)];
        _shapes[(int)PrimitiveShape.Cylinder] = [new(Own(RL.GenMeshCylinder(0.5f, 1f, 24)), down)];
        _shapes[(int)PrimitiveShape.Cone] = [new(Own(RL.GenMeshCone(0.5f, 1f, 24)), down)];
        var plane = Own(RL.GenMeshPlane(1, 1, 1, 1));
        _shapes[(int)PrimitiveShape.Plane] = [new(plane, Matrix4x4.Identity, FlatFaced: true)];
        _shapes[(int)PrimitiveShape.Quad] = [new(plane, Matrix4x4.CreateRotationX(-MathF.PI / 2), FlatFaced: true)];
        _shapes[(int)PrimitiveShape.Capsule] = [new(Own(CapsuleMesh.Build(0.25f, 1f)), Matrix4x4.Identity)];
    }

    public ReadOnlySpan<MeshPart> Parts(PrimitiveShape shape) => _shapes[(int)shape];

    /// <summary>Whether the shape's surface is closed and convex (the plane and the quad are open sheets).</summary>
    public static bool IsClosedConvex(PrimitiveShape shape) => shape is PrimitiveShape.Cube or PrimitiveShape.Sphere
        or PrimitiveShape.Cylinder or PrimitiveShape.Cone or PrimitiveShape.Capsule;

    private Mesh Own(Mesh mesh)
    {
        _owned.Add(mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _owned) RL.UnloadMesh(mesh);
        _owned.Clear();
    }
}

/// <summary>A mesh and where it sits inside its unit shape; a flat-faced mesh's vertices carry their face's normal.</summary>
internal readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Local, bool FlatFaced = false);
