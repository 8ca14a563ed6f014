using System.Numerics;

namespace IdleHero.Engine;

/// <summary>Keys the game and its developer rigs read. Escape is the back key.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Space, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Num0, Num1, Num2, Num3, Num4, Num5, Num6, Num7, Num8, Num9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, LeftShift, LeftControl,
    RightShift, RightControl, Insert,
}

/// <summary>
/// Keyboard and pointer state of the current frame. The window backend (or a test) fills it before
/// each step: <see cref="BeginFrame"/>, then the events of the frame. Pointer positions are in
/// interface units (720 x 1440, y down); the mouse stands in for touch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonDown = new bool[3];
    private readonly bool[] _buttonUp = new bool[3];
    private readonly List<PointerEvent> _pointerEvents = new();
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _lastPointer;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer motion of this frame in interface units ("Mouse X"/"Mouse Y" axes).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Mouse wheel turned this frame, in notches: positive away from the user (toward the
    /// start of a list), negative toward the user.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Press and release events of this frame in order, with their positions.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>Characters typed this frame (text entry).</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Reads the system clipboard's text when a text entry pastes; set by the window backend,
    /// null where there is no clipboard.</summary>
    public Func<string?>? ReadClipboard { get; set; }

    /// <summary>The window lost focus this frame; pressed widgets get their release.</summary>
    public bool FocusLost { get; private set; }

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && _buttons[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && _buttonDown[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && _buttonUp[b];
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Axes by name: "Horizontal" and "Vertical" from arrows or WASD, "Mouse X", "Mouse Y".</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => (GetKey(Key.Right) || GetKey(Key.D) ? 1 : 0) - (GetKey(Key.Left) || GetKey(Key.A) ? 1 : 0),
        "Vertical" => (GetKey(Key.Up) || GetKey(Key.W) ? 1 : 0) - (GetKey(Key.Down) || GetKey(Key.S) ? 1 : 0),
        "Mouse X" => PointerDelta.X / 10f,
        "Mouse Y" => -PointerDelta.Y / 10f,
        _ => 0f,
    };

    /// <summary>Clears the per-frame events; held keys and buttons stay.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _pointerEvents.Clear();
        _typed.Clear();
        FocusLost = false;
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        _lastPointer = PointerPosition;
    }

    public void MovePointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDelta = position - _lastPointer;
    }

    public void PressPointer(Vector2 position, int button = 0)
    {
        MovePointer(position);
        if (button is < 0 or > 2) return;
        _buttons[button] = true;
        _buttonDown[button] = true;
        if (button == 0) _pointerEvents.Add(new PointerEvent(true, position));
    }

    public void ReleasePointer(Vector2 position, int button = 0)
    {
        MovePointer(position);
        if (button is < 0 or > 2) return;
        _buttons[button] = false;
        _buttonUp[button] = true;
        if (button == 0) _pointerEvents.Add(new PointerEvent(false, position));
    }

    /// <summary>Adds wheel motion of this frame, in notches (see <see cref="WheelDelta"/>).</summary>
    public void TurnWheel(float notches)
    {
        if (float.IsFinite(notches)) WheelDelta += notches;
    }

    public void PressKey(Key k)
    {
        if (_held.Add(k)) _down.Add(k);
    }

    public void ReleaseKey(Key k)
    {
        if (_held.Remove(k)) _up.Add(k);
    }

    public void Type(string text) => _typed.Append(text);

    /// <summary>Focus loss: everything held is released.</summary>
    public void LoseFocus()
    {
        FocusLost = true;
        foreach (var k in _held) _up.Add(k);
        _held.Clear();
        if (_buttons[0]) _pointerEvents.Add(new PointerEvent(false, PointerPosition));
        for (int b = 0; b < 3; b++)
        {
            if (_buttons[b]) _buttonUp[b] = true;
            _buttons[b] = false;
        }
    }
}

public readonly record struct PointerEvent(bool Pressed, Vector2 Position);
