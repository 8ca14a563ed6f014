using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// A text with inline colour codes (see <see cref="UiMarkup"/>) and "\n" line breaks. Without
/// <see cref="Wrap"/> the label takes the size of its text; with it the text breaks at the label's
/// width and the height follows. A code's colour is multiplied by the label's colour and alpha.
/// </summary>
public class UiLabel : UiWidget
{
    // The text; null while it is only in _chars (set from characters and not read since).
    private string? _text = "";
    [KeptWhenReused] private char[]? _chars;
    private int _charCount;
    private float _fontSize = 24f;
    private UiTextAlign _align = UiTextAlign.Center;
    private bool _wrap;
    private bool _markup = true;
    // Kept by a reused clone: its last life's layout is laid out afresh (the clone is dirty) in place.
    [KeptWhenReused] private UiTextBlock _block = new();
    private ITextMeasurer? _laidOutWith;
    private float _laidOutWidth = -1f;
    private bool _dirty = true;

    public string Text
    {
        get => _text ??= new string(_chars!, 0, _charCount);
        set
        {
            value ??= "";
            if (_text is null ? !value.AsSpan().SequenceEqual(_chars.AsSpan(0, _charCount)) : !string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _dirty = true;
            }
        }
    }

    /// <summary>
    /// Sets the text from characters written elsewhere (a buffer on the stack, say). The label copies
    /// them into a buffer of its own and makes a string of them only when its text is read or laid out
    /// (to be drawn), so a number that changes every frame costs nothing until it is shown, and one
    /// shown again costs nothing at all.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_text is null ? text.SequenceEqual(_chars.AsSpan(0, _charCount)) : text.SequenceEqual(_text)) return;
        if (_chars is null || _chars.Length < text.Length) _chars = new char[Math.Max(MinChars, text.Length)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _dirty = true;
    }

    private const int MinChars = 16;

    /// <summary>Makes the character buffer ahead, so that texts of up to <paramref name="count"/>
    /// characters (at least 16) set from characters need none made; the text is not changed.</summary>
    public void ReserveChars(int count = MinChars)
    {
        if (_chars is not null && _chars.Length >= count) return;
        var chars = new char[Math.Max(MinChars, count)];
        _chars?.AsSpan(0, _charCount).CopyTo(chars);
        _chars = chars;
    }

    // A clone made ahead gets the character buffer its first text from characters would make.
    protected internal override void PrepareSpare()
    {
        base.PrepareSpare();
        _chars ??= new char[MinChars];
    }

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; _dirty = true; } }
    }

    public UiTextAlign Alignment
    {
        get => _align;
        set { if (_align != value) { _align = value; _dirty = true; } }
    }

    public bool Wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; _dirty = true; } }
    }

    /// <summary>Whether "[rrggbb]" and "[-]" are read as colours; text typed by the player is shown as typed.</summary>
    public bool Markup
    {
        get => _markup;
        set { if (_markup != value) { _markup = value; _dirty = true; } }
    }

    /// <summary>An outline or shadow under the text, so that it reads over any ground.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>Colour of the outline or shadow; its alpha is multiplied by the label's.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.9f);

    /// <summary>Width of the outline, or offset of the shadow, in interface units before scaling.</summary>
    public float EffectDistance { get; set; } = 2f;

    /// <summary>The runs of the current layout; headless they use the engine's estimated metrics.</summary>
    public UiTextBlock Layout
    {
        get
        {
            Prepare(Ui?.World.Render.TextMeasurer ?? EstimatedTextMeasurer.Instance);
            return _block;
        }
    }

    /// <summary>The layout cache is per instance; a clone lays its text out afresh.</summary>
    protected internal override void OnCloned(Component template)
    {
        // The text a copy takes is the template's string; the character buffer is only scratch (a new
        // clone's is a copy of the template's, a reused clone's its own).
        _text ??= ((UiLabel)template).Text;
        // A new clone shares the template's layout; a reused one has its own from its last life.
        if (ReferenceEquals(_block, ((UiLabel)template)._block)) _block = new UiTextBlock();
        _dirty = true;
    }

    internal override void Prepare(ITextMeasurer measurer)
    {
        if (!_dirty && ReferenceEquals(measurer, _laidOutWith) && (!_wrap || _laidOutWidth == Width)) return;
        UiTextLayout.Layout(_block, Text, _fontSize, measurer, _wrap ? Width : 0f, _align, _markup);
        _laidOutWith = measurer;
        _laidOutWidth = Width;
        _dirty = false;
        if (!_wrap) Width = _block.Width;
        Height = _block.Height;
    }

    internal override void Emit(List<UiItem> items, in UiScreenRect rect, Color color, Vector2 scale)
    {
        if (color.A <= 0f) return;
        var runs = _block.Runs;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        float lineHeight = _block.LineHeight * sy;
        if (Effect != TextEffect.None && EffectDistance > 0f && EffectColor.A > 0f)
            EmitEffect(items, rect, color, sx, sy, lineHeight);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var c = run.Color is { } code ? new Color(code.R * color.R, code.G * color.G, code.B * color.B, color.A) : color;
            items.Add(new UiItem(UiItemKind.Text, rect.X + run.X * sx, rect.Y + run.Y * sy, run.Width * sx, lineHeight, c,
                Text: run.Text, FontSize: _fontSize * sy));
        }
    }

    private static readonly Vector2[] ShadowOffsets = [new(1f, 1f)];

    private static readonly Vector2[] OutlineOffsets =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>The outline (eight copies round the text) or the shadow (one copy down and right) in the
    /// effect's colour, faded with the label, all drawn before the text itself.</summary>
    private void EmitEffect(List<UiItem> items, in UiScreenRect rect, Color color, float sx, float sy, float lineHeight)
    {
        var runs = _block.Runs;
        var c = EffectColor.WithAlpha(EffectColor.A * color.A);
        float d = EffectDistance * MathF.Max(sx, sy);
        var offsets = Effect == TextEffect.Shadow ? ShadowOffsets : OutlineOffsets;
        foreach (var o in offsets)
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                items.Add(new UiItem(UiItemKind.Text, rect.X + run.X * sx + o.X * d, rect.Y + run.Y * sy + o.Y * d, run.Width * sx, lineHeight, c,
                    Text: run.Text, FontSize: _fontSize * sy));
            }
    }
}
