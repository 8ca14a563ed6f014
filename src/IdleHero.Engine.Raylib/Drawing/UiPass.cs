using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>Draws the interface items in list order onto the virtual screen, one unit to a pixel, through
/// the library's default shader with screen-space interpolation (the same pixels for less work).</summary>
internal sealed class UiPass(Text.FontSet fonts, ViewTextures views) : IDisposable
{
    private const float DefaultFontSize = 24f;
    private readonly SpriteTextures _sprites = new();
    private readonly Stack<Rectangle> _clips = new();
    private readonly Shader _shader = RL.LoadShaderFromMemory(Shaders.ScreenVertex, Shaders.ScreenFragment);
    private Vector2 _origin;
    private readonly Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Draws into the current target, the virtual screen with its top left at <paramref name="origin"/>
    /// (the caller moves the drawing there; clips are cut in the target's own pixels).</summary>
    public void Draw(DrawList list, ISpriteSource? sprites, Vector2 origin)
    {
        _origin = origin;
        _clips.Clear();
        RL.BeginShaderMode(_shader);
        foreach (var item in list.Ui)
        {
            var rect = new Rectangle(item.X, item.Y, item.Width, item.Height);
            switch (item.Kind)
            {
                case UiItemKind.Rect:
                    RL.DrawRectangleRec(rect, item.Color.ToRaylib());
                    break;
                case UiItemKind.Sprite:
                    DrawSprite(item, rect, sprites);
                    break;
                case UiItemKind.Text:
                    if (!string.IsNullOrEmpty(item.Text))
                        fonts.Draw(item.Text, new Vector2(item.X, item.Y), item.FontSize > 0 ? item.FontSize : DefaultFontSize,
                            item.Color.ToRaylib(), list.PreferredFont);
                    break;
                case UiItemKind.PushClip:
                    _clips.Push(_clips.TryPeek(out var outer) ? Intersect(outer, rect) : rect);
                    Scissor(_clips.Peek());
                    break;
                case UiItemKind.PopClip:
                    if (_clips.Count == 0) break;
                    _clips.Pop();
                    if (_clips.TryPeek(out var restored)) Scissor(restored);
                    else RL.EndScissorMode();
                    break;
            }
        }
        if (_clips.Count > 0) RL.EndScissorMode();
        RL.EndShaderMode();
    }

    /// <summary>A camera's picture, an atlas sprite, or for no name or a name neither knows a plain
    /// rectangle, all cut by the fill.</summary>
    private void DrawSprite(in UiItem item, Rectangle rect, ISpriteSource? sprites)
    {
        var tint = item.Color.ToRaylib();
        if (item.Sprite is null) SpriteFill.Draw(_white, rect, item.Fill, item.FillMode, tint, bottomUp: false);
        else if (views.TryGet(item.Sprite, out var view)) SpriteFill.Draw(view, rect, item.Fill, item.FillMode, tint, bottomUp: true);
        else if (_sprites.TryGet(sprites, item.Sprite, out var texture)) SpriteFill.Draw(texture, rect, item.Fill, item.FillMode, tint, bottomUp: false);
        else SpriteFill.Draw(_white, rect, item.Fill, item.FillMode, tint, bottomUp: false);
    }

    private void Scissor(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X + _origin.X), y = (int)MathF.Floor(r.Y + _origin.Y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + _origin.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + _origin.Y + r.Height) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    public void Dispose()
    {
        _sprites.Dispose();
        RL.UnloadShader(_shader);
    }
}
