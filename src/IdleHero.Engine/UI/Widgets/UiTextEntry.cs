using System.Text;

namespace IdleHero.Engine.UI;

/// <summary>
/// Text entry in place of the device's on-screen keyboard. A click on it (or <see cref="Open"/>)
/// opens it; while open it takes the characters the platform delivers (any script; Hangul syllables
/// as the input method composes them, loose conjoining jamo composed here), the clipboard's text on
/// Ctrl+V, and Backspace removes the last character; Enter finishes: <see cref="IsDone"/> becomes
/// true and <see cref="Submitted"/> fires. A press elsewhere closes it without finishing. Its label
/// shows the text as typed, without reading colour codes in it, and its caret blinks after the text.
/// </summary>
public sealed partial class UiTextEntry : Component, IUiClickHandler
{
    /// <summary>Seconds Backspace is held before it repeats, and seconds between repeats.</summary>
    public const float RepeatDelay = 0.5f, RepeatInterval = 1f / 15f;

    /// <summary>Seconds the caret shows, then hides, while nothing is typed.</summary>
    public const float BlinkHalfPeriod = 0.5f;

    private StringBuilder _text = new();
    private UiSystem? _ui;
    private long _editTicks;
    private long _nextRepeatTicks;

    public UiLabel? Label { get; set; }

    /// <summary>The thin bar placed after the text while the entry is open; none when null.</summary>
    public UiWidget? Caret { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>
    /// Asked for every character about to be added by typing or pasting, with the text so far;
    /// false drops the character. Without a filter every printable character stays.
    /// </summary>
    public Func<string, Rune, bool>? Filter { get; set; }

    public bool IsOpen { get; private set; }
    public bool IsDone { get; private set; }

    public event Action<string>? Submitted;

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear().Append(value ?? "");
            Trim();
            Show();
        }
    }

    /// <summary>Whether the caret is showing now (open, and in the visible half of its blink).</summary>
    public bool CaretVisible => Caret is { } c && c.Alpha > 0f && IsOpen;

    protected internal override void Awake()
    {
        _ui = UiSystem.Install(World);
        if (GetComponent<UiWidget>() is { } w) w.TakesInput = true;
        if (Label is not null) Label.Markup = false;
        Show();
        PlaceCaret();
    }

    protected internal override void OnCloned(Component template)
    {
        // A clone types into its own buffer.
        _text = new StringBuilder(((UiTextEntry)template)._text.ToString());
    }

    protected internal override void OnDisable() => Close();

    /// <summary>Opens the entry with <paramref name="initial"/> text, ready for typing.</summary>
    public void Open(string initial = "")
    {
        Text = initial;
        OpenForTyping();
    }

    public void Close()
    {
        IsOpen = false;
        PlaceCaret();
    }

    void IUiClickHandler.OnClick()
    {
        if (!IsOpen) OpenForTyping();
    }

    private void OpenForTyping()
    {
        IsDone = false;
        IsOpen = true;
        _ui?.Focus(this);
        Edited();
    }

    /// <summary>The frame's keys and characters; the toolkit calls it once a frame while the entry has focus.</summary>
    internal void Consume(InputState input)
    {
        bool changed = Add(input.TypedText);
        if (Pasting(input) && input.ReadClipboard?.Invoke() is { Length: > 0 } pasted)
            changed |= Add(pasted);
        if (BackspaceDue(input) && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            _text.Length -= cut;
            changed = true;
        }
        if (changed)
        {
            Show();
            Edited();
        }
        if (input.GetKeyDown(Key.Enter))
        {
            IsOpen = false;
            IsDone = true;
            PlaceCaret();
            Submitted?.Invoke(_text.ToString());
            return;
        }
        PlaceCaret();
    }

    private static bool Pasting(InputState input) =>
        (input.GetKeyDown(Key.V) && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)))
        || (input.GetKeyDown(Key.Insert) && (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)));

    /// <summary>Backspace acts when pressed and, held, again after the delay at the repeat interval,
    /// on the engine's unscaled clock: a paused game still edits at the same pace.</summary>
    private bool BackspaceDue(InputState input)
    {
        long now = Time.UnscaledTicks;
        if (input.GetKeyDown(Key.Backspace))
        {
            _nextRepeatTicks = now + Ticks(RepeatDelay);
            return true;
        }
        if (!input.GetKey(Key.Backspace) || now < _nextRepeatTicks) return false;
        _nextRepeatTicks = Math.Max(_nextRepeatTicks + Ticks(RepeatInterval), now);
        return true;
    }

    /// <summary>Adds the printable characters of <paramref name="text"/> that the filter keeps, up to the
    /// limit; loose conjoining jamo are composed into syllables with what was typed before them.</summary>
    private bool Add(string text)
    {
        if (text.Length == 0) return false;
        bool changed = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value == 0xFFFD) continue;
            if (MaxLength > 0 && RuneCount() >= MaxLength && !IsConjoiningJamo(rune)) break;
            if (Filter is { } keep && !keep(_text.ToString(), rune)) continue;
            _text.Append(rune.ToString());
            changed = true;
        }
        if (changed && ContainsJamo()) Compose();
        Trim();
        return changed;
    }

    private static bool IsConjoiningJamo(Rune r) => r.Value is >= 0x1100 and <= 0x11FF;

    private bool ContainsJamo()
    {
        for (int i = 0; i < _text.Length; i++)
            if (_text[i] is >= '\u1100' and <= '\u11FF') return true;
        return false;
    }

    private void Compose()
    {
        string composed = _text.ToString().Normalize(NormalizationForm.FormC);
        _text.Clear().Append(composed);
    }

    private int RuneCount()
    {
        int n = 0;
        for (int i = 0; i < _text.Length; i++)
            if (!char.IsLowSurrogate(_text[i])) n++;
        return n;
    }

    /// <summary>Keeps at most <see cref="MaxLength"/> characters, never splitting a surrogate pair.</summary>
    private void Trim()
    {
        if (MaxLength <= 0) return;
        int kept = 0;
        for (int i = 0; i < _text.Length; i++)
        {
            if (char.IsLowSurrogate(_text[i])) continue;
            if (++kept > MaxLength)
            {
                _text.Length = i;
                return;
            }
        }
    }

    private void Show()
    {
        if (Label is not null) Label.Text = _text.ToString();
    }

    private static long Ticks(float seconds) => (long)MathF.Round(seconds * GameTime.TicksPerSecond);
}
