using System.Text;

namespace IdleHero.Engine.UI;

/// <summary>
/// Text entry in place of the device's on-screen keyboard. A click on it (or <see cref="Open"/>)
/// opens it; while open it takes the characters the platform delivers (any script, Hangul
/// included), Backspace removes the last one and Enter finishes: <see cref="IsDone"/> becomes true
/// and <see cref="Submitted"/> fires. A press elsewhere closes it without finishing. Its label
/// shows the text as typed, without reading colour codes in it.
/// </summary>
public sealed class UiTextEntry : Component, IUiClickHandler
{
    private StringBuilder _text = new();
    private UiSystem? _ui;

    public UiLabel? Label { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int MaxLength { get; set; }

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

    protected internal override void Awake()
    {
        _ui = UiSystem.Install(World);
        if (GetComponent<UiWidget>() is { } w) w.TakesInput = true;
        if (Label is not null) Label.Markup = false;
        Show();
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
        IsDone = false;
        IsOpen = true;
        _ui?.Focus(this);
    }

    public void Close() => IsOpen = false;

    void IUiClickHandler.OnClick()
    {
        if (IsOpen) return;
        IsDone = false;
        IsOpen = true;
        _ui?.Focus(this);
    }

    internal void Consume(InputState input)
    {
        bool changed = false;
        foreach (char c in input.TypedText)
        {
            if (char.IsControl(c)) continue;
            if (MaxLength > 0 && _text.Length >= MaxLength) break;
            _text.Append(c);
            changed = true;
        }
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            _text.Length -= cut;
            changed = true;
        }
        if (changed) Show();
        if (input.GetKeyDown(Key.Enter))
        {
            IsOpen = false;
            IsDone = true;
            Submitted?.Invoke(_text.ToString());
        }
    }

    private void Trim()
    {
        if (MaxLength > 0 && _text.Length > MaxLength) _text.Length = MaxLength;
    }

    private void Show()
    {
        if (Label is not null) Label.Text = _text.ToString();
    }
}
