/*
 * Builds a capsule mesh as a grid of rows from the top pole to the bottom one, each running once
 * around the y axis. Build fills positions and normals, has AddOutward turn each grid cell into up
 * to two triangles, then copies everything into native arrays and uploads it. It needs a live
 * graphics context, and the caller owns the returned mesh.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// A closed capsule along y: two hemispheres joined by a tube, one seamless surface. The library's
/// cylinder brings flat end caps, whose rims would poke through the outline of a pieced capsule.
/// </summary>
internal static unsafe class CapsuleMesh
{
    public static Mesh Build(float radius, float height, int rings = 8, int slices = 24)
    {
        // Distance from the origin to each hemisphere's centre: radius 0.5 and height 2 give 0.5.
        // The height includes both caps, so it should be at least twice the radius.
        float half = height / 2f - radius;
        // The equator appears twice, once per hemisphere, and the cells between those two rows
        // form the tube. The last column repeats the first so that the texture can run to 1. The
        // defaults give 18 rows of 25, or 450 vertices.
        int rows = 2 * (rings + 1), columns = slices + 1;
        var positions = new Vector3[rows * columns];
        var normals = new Vector3[positions.Length];
        for (int row = 0; row < rows; row++)
        {
            bool top = row <= rings;
            // With 8 rings, rows 0 to 8 go from 0 to a quarter turn and rows 9 to 17 from there to
            // a half turn.
            float phi = top ? row * MathF.PI / 2 / rings : MathF.PI / 2 + (row - rings - 1) * MathF.PI / 2 / rings;
            for (int col = 0; col < columns; col++)
            {
                float theta = col * MathF.Tau / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                normals[row * columns + col] = n;
                positions[row * columns + col] = n * radius + new Vector3(0, top ? half : -half, 0);
            }
        }

        // Indices are 16 bits wide, so the grid must stay within 65536 vertices.
        var indices = new List<ushort>();
        for (int row = 0; row + 1 < rows; row++)
            for (int col = 0; col < slices; col++)
            {
                int a = row * columns + col, b = a + 1, c = a + columns, d = c + 1;
                AddOutward(indices, positions, normals, a, c, b);
                AddOutward(indices, positions, normals, b, c, d);
            }

        var mesh = new Mesh { VertexCount = positions.Length, TriangleCount = indices.Count / 3 };
        // The arrays come from raylib's allocator because its UnloadMesh frees them.
        mesh.Vertices = (float*)RL.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(positions.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < positions.Length; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = (float)(i % columns) / slices;
            mesh.TexCoords[i * 2 + 1] = (float)(i / columns) / (rows - 1);
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Adds the triangle wound counter-clockwise seen from outside, as the library's meshes are;
    /// triangles squeezed to nothing at the poles are left out.</summary>
    private static void AddOutward(List<ushort> into, Vector3[] p, Vector3[] n, int a, int b, int c)
    {
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        // The sine of pi is not exactly zero in floats, so the bottom pole needs a small
        // threshold.
        if (face.LengthSquared() < 1e-12f) return;
        // The summed corner normals point away from the surface; a face that disagrees has its
        // last two corners swapped.
        bool outward = Vector3.Dot(face, n[a] + n[b] + n[c]) > 0;
        into.Add((ushort)a);
        into.Add((ushort)(outward ? b : c));
        into.Add((ushort)(outward ? c : b));
    }
}
