using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Draws the 3D part of the draw list into the view texture. The engine's space is left-handed
/// (x right, y up, z forward, as the game's placements are written); OpenGL's is right-handed, so
/// everything is mirrored in x on its way in, which keeps "right" on the right of the picture.
/// </summary>
internal sealed unsafe class ScenePass : IDisposable
{
    private const float OutlineGrowth = 1.06f;
    private static readonly Color DefaultOutline = new(0.05f, 0.05f, 0.07f);
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.55f));

    private readonly PrimitiveMeshes _meshes = new();
    private readonly Material _material;
    private readonly Material _flatMaterial;
    // Where each lit shader takes the brightness (see SetGrade).
    private readonly int _gradeAt, _flatGradeAt;
    private readonly Texture2D _white;
    private readonly Text.FontSet _fonts;
    private bool _blending = true;
    private TranslucentCover? _cover;
    private float _grade = 1f;

    public ScenePass(Text.FontSet fonts)
    {
        _fonts = fonts;
        _material = LitMaterial(Shaders.LitVertex, Shaders.LitFragment);
        _flatMaterial = LitMaterial(Shaders.FlatLitVertex, Shaders.FlatLitFragment);
        _gradeAt = RL.GetShaderLocation(_material.Shader, "grade");
        _flatGradeAt = RL.GetShaderLocation(_flatMaterial.Shader, "grade");
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static Material LitMaterial(string vertex, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "grade"), 1f, ShaderUniformDataType.Float);
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>Draws the items whose layer bit is in <paramref name="mask"/> through the camera into the target.</summary>
    public void Draw(DrawList list, in CameraState state, int mask, RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        DrawHere(list, state, mask, target.Texture.Width, target.Texture.Height);
        RL.EndTextureMode();
    }

    /// <summary>Draws them into the current target, which is <paramref name="width"/> by <paramref name="height"/>
    /// and wholly the view's: it is cleared to the background, colour and depth (and stencil, see <see cref="LibraryGl.ClearAll"/>).
    /// A <paramref name="shift"/> (in the target's pixels, y down) moves the whole picture by that much: the
    /// projection is moved on the screen's plane, so the scene lands where a copy of the view moved by it would put it.
    /// A <paramref name="cover"/> gets the tiles every blended draw may reach; a <paramref name="grade"/> other than one
    /// multiplies every colour drawn, the background's included, clamped to white, as the post pass would have.</summary>
    public void DrawHere(DrawList list, in CameraState state, int mask, int width, int height, Vector2 shift = default, TranslucentCover? cover = null, float grade = 1f)
    {
        _cover = cover;
        cover?.Clear();
        SetGrade(grade);
        var camera = ToCamera(state);
        LibraryGl.ClearAll(Graded(state.Background.ToRaylib()));
        RL.BeginMode3D(camera);
        var viewProjection = ViewProjection(camera, (float)width / height);
        if (shift != Vector2.Zero)
        {
            var move = ClipMove(shift, width, height);
            // The library's matrices act on column vectors: the move comes after its projection.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(move) * Rlgl.GetMatrixProjection());
            viewProjection *= move;
        }
        // Mirroring flips every winding and game transforms may scale negatively: draw both sides.
        Rlgl.DisableBackfaceCulling();
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        foreach (var shape in list.Shapes)
            if (Drawn(shape.Layer, mask)) DrawShape(shape, camera.Position, forward, viewProjection);
        Blend(true);
        DrawLines(list, mask, camera.Position, viewProjection);
        foreach (var b in list.Billboards)
        {
            if (b.Text is not null || !Drawn(b.Layer, mask)) continue;
            var tint = Graded(b.Color.ToRaylib());
            // A square of the size, turned to the camera: within that size of its centre every way.
            if (tint.A < 255) _cover?.MarkBox(ToGl(b.Position), new Vector3(b.Size), viewProjection);
            RL.DrawBillboard(camera, _white, ToGl(b.Position), b.Size, tint);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
        DrawBillboardTexts(list, mask, camera, width, height, shift);
        _cover = null;
    }

    /// <summary>A move of clip space by <paramref name="shift"/> pixels of a <paramref name="width"/> by
    /// <paramref name="height"/> target (y down on the screen, up in clip space), for row vectors.</summary>
    private static Matrix4x4 ClipMove(Vector2 shift, int width, int height) =>
        Matrix4x4.CreateTranslation(2f * shift.X / width, -2f * shift.Y / height, 0f);

    private static bool Drawn(int layer, int mask) => (mask & (1 << (layer & 31))) != 0;

    private void DrawShape(in ShapeItem shape, Vector3 eye, Vector3 forward, Matrix4x4 viewProjection)
    {
        var world = shape.World * Mirror;
        // A shape wholly beyond one side of the view gives no pixels: its vertices are not worth the work.
        if (OutsideView(shape.Outline ? Matrix4x4.CreateScale(OutlineGrowth) * world : world, viewProjection)) return;
        if (shape.Outline)
        {
            // Inverted hull: the back faces of a slightly grown copy show as a dark rim around it.
            // The mirror turns the library's front faces into back faces, so culling "back" keeps them.
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            var hull = Matrix4x4.CreateScale(OutlineGrowth) * world;
            var rim = shape.OutlineColor == default ? DefaultOutline : shape.OutlineColor;
            var rimColor = rim.WithAlpha(rim.A * shape.Color.A);
            if (rimColor.ToRaylib().A < 255) _cover?.MarkBox(Vector3.Zero, new Vector3(0.5f), hull * viewProjection);
            foreach (var part in _meshes.Parts(shape.Shape)) DrawMesh(part, part.Local * hull, rimColor);
            Rlgl.DisableBackfaceCulling();
        }
        // An opaque closed convex shape hides its own far side behind its near side, wherever the
        // near side is not cut away by the camera's near plane: there only the faces toward the camera
        // are drawn, which halves the pixels of a large box such as the ground.
        bool opaque = shape.Color.ToRaylib().A == 255;
        if (!opaque) _cover?.MarkBox(Vector3.Zero, new Vector3(0.5f), world * viewProjection);
        bool cull = opaque && PrimitiveMeshes.IsClosedConvex(shape.Shape) && BeyondNearPlane(world, eye, forward);
        foreach (var part in _meshes.Parts(shape.Shape))
        {
            var transform = part.Local * world;
            if (cull)
            {
                // A transform that mirrors (the engine's space always does, once) turns the outside's
                // windings around, and with them which faces are the front ones.
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(transform.GetDeterminant() < 0 ? 0 : 1);
            }
            DrawMesh(part, transform, shape.Color);
            if (!cull) continue;
            // The library's usual culling (of back faces) is what everything drawn later expects.
            Rlgl.SetCullFace(1);
            Rlgl.DisableBackfaceCulling();
        }
    }

    /// <summary>The camera's view and projection as the library sets them up (its clip distances 0.01 and 1000).</summary>
    private static Matrix4x4 ViewProjection(Camera3D camera, float aspect)
    {
        const float Near = 0.01f, Far = 1000f;
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = camera.Projection == CameraProjection.Orthographic
            ? Matrix4x4.CreateOrthographic(camera.FovY * aspect, camera.FovY, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathUtil.Deg2Rad, aspect, Near, Far);
        return view * projection;
    }

    /// <summary>Whether every corner of the unit box the shape's meshes fit in lies beyond the same side of
    /// the view (with a margin, so a rounding of the library's own matrices cannot matter).</summary>
    private static bool OutsideView(Matrix4x4 world, Matrix4x4 viewProjection)
    {
        const float Margin = 1.01f;
        var toClip = world * viewProjection;
        int left = 0, right = 0, below = 0, above = 0, behind = 0, beyond = 0;
        for (int i = 0; i < 8; i++)
        {
            var c = Vector4.Transform(new Vector4((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f, 1f), toClip);
            float w = c.W * Margin;
            if (c.X < -w) left++;
            if (c.X > w) right++;
            if (c.Y < -w) below++;
            if (c.Y > w) above++;
            if (c.W < 0f) behind++;
            if (c.Z > w) beyond++;
        }
        return left == 8 || right == 8 || below == 8 || above == 8 || behind == 8 || beyond == 8;
    }

    /// <summary>Whether the unit box the shape's meshes fit in lies wholly in front of the camera,
    /// clear of its near plane by a wide margin.</summary>
    private static bool BeyondNearPlane(Matrix4x4 world, Vector3 eye, Vector3 forward)
    {
        const float Margin = 0.1f;
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
            if (Vector3.Dot(corner - eye, forward) < Margin) return false;
        }
        return true;
    }

    private void DrawMesh(in MeshPart part, Matrix4x4 transform, Color color)
    {
        var c = color.ToRaylib();
        // An opaque colour blends to itself: without blending the renderer skips reading what lies beneath.
        Blend(c.A < 255);
        // Flat faces take their light per vertex: the same colour for far less work a pixel.
        var material = part.FlatFaced ? _flatMaterial : _material;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = c;
        // System.Numerics matrices act on row vectors; the library's act on column vectors.
        RL.DrawMesh(part.Mesh, material, Matrix4x4.Transpose(transform));
    }

    /// <summary>Sets the brightness the lit shaders multiply their colour by (clamped to white).</summary>
    private void SetGrade(float grade)
    {
        if (grade == _grade) return;
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(_material.Shader, _gradeAt, grade, ShaderUniformDataType.Float);
        RL.SetShaderValue(_flatMaterial.Shader, _flatGradeAt, grade, ShaderUniformDataType.Float);
        _grade = grade;
    }

    /// <summary>A colour times the frame's brightness, clamped to white, in whole steps as a target holds it.</summary>
    private Raylib_cs.Color Graded(Raylib_cs.Color c)
    {
        if (_grade == 1f) return c;
        return new Raylib_cs.Color(Step(c.R), Step(c.G), Step(c.B), c.A);
    }

    private byte Step(byte v) => (byte)(MathF.Min(v / 255f * _grade, 1f) * 255f + 0.5f);

    private void Blend(bool on)
    {
        if (on == _blending) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blending = on;
    }

    /// <summary>Lines are ribbons of their width in world units, turned toward the camera.</summary>
    private void DrawLines(DrawList list, int mask, Vector3 eye, Matrix4x4 viewProjection)
    {
        foreach (var line in list.Lines)
        {
            if (!Drawn(line.Layer, mask) || line.Count < 2) continue;
            int segments = line.Loop ? line.Count : line.Count - 1;
            float half = MathF.Max(line.Width, 0.01f) / 2f;
            var color = Graded(line.Color.ToRaylib());
            for (int s = 0; s < segments; s++)
            {
                var a = ToGl(list.LinePoints[line.First + s]);
                var b = ToGl(list.LinePoints[line.First + (s + 1) % line.Count]);
                var side = Vector3.Cross(b - a, eye - (a + b) / 2f);
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side) * half;
                if (color.A < 255) _cover?.MarkQuad(a - side, a + side, b + side, b - side, viewProjection);
                RL.DrawTriangle3D(a - side, a + side, b + side, color);
                RL.DrawTriangle3D(a - side, b + side, b - side, color);
            }
        }
    }

    /// <summary>Camera-facing text is drawn flat over the view at the size its world height projects to.</summary>
    private void DrawBillboardTexts(DrawList list, int mask, Camera3D camera, int width, int height, Vector2 shift)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        foreach (var b in list.Billboards)
        {
            if (b.Text is null || !Drawn(b.Layer, mask)) continue;
            var p = ToGl(b.Position);
            float depth = Vector3.Dot(p - camera.Position, forward);
            if (depth <= 0.01f) continue;
            float pixelsPerUnit = camera.Projection == CameraProjection.Orthographic
                ? height / camera.FovY
                : height / (2f * depth * MathF.Tan(camera.FovY * MathUtil.Deg2Rad / 2f));
            float size = b.Size * pixelsPerUnit;
            var at = RL.GetWorldToScreenEx(p, camera, width, height) + shift;
            float w = _fonts.MeasureWidth(b.Text, size, list.PreferredFont);
            var style = b.Style;
            // Glyph edges are blended whatever the colour; the cell, its effect's reach and a margin.
            float reach = size * 0.5f + (style is null ? 0f : MathF.Max(1f, style.Distance * size)) + 2f;
            float half = w / 2f, lineHalf = _fonts.LineHeight(size, list.PreferredFont) / 2f;
            _cover?.Mark(at.X - half - reach, at.Y - lineHalf - reach, at.X + half + reach, at.Y + lineHalf + reach);
            var effectColor = style is null ? default : Graded(style.Color.WithAlpha(style.Color.A * b.Color.A).ToRaylib());
            _fonts.Draw(b.Text, at - new Vector2(half, lineHalf), size, Graded(b.Color.ToRaylib()), list.PreferredFont,
                style?.Effect ?? TextEffect.None, effectColor, style is null ? 0f : MathF.Max(1f, style.Distance * size));
        }
    }

    private static Camera3D ToCamera(in CameraState c) => new()
    {
        Position = ToGl(c.Position),
        Target = ToGl(c.Target),
        Up = ToGl(c.Up),
        FovY = c.Orthographic ? c.OrthographicSize * 2f : c.FieldOfView,
        Projection = c.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
    };

    private static Vector3 ToGl(Vector3 v) => new(-v.X, v.Y, v.Z);

    public void Dispose()
    {
        _meshes.Dispose();
        RL.UnloadMaterial(_material); // also unloads its shader
        RL.UnloadMaterial(_flatMaterial);
    }
}
