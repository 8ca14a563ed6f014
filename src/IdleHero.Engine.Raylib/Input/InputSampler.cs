using System.Numerics;
using System.Text;
using IdleHero.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Input;

/// <summary>
/// Gathers the window's input between two frames and hands it to the engine before a step. The
/// library only tells whether a button changed since its last poll, so a click shorter than a
/// 1/30 s frame would vanish between two polls; the host polls every few milliseconds while it
/// waits for the next frame and this keeps every edge, in order. Keys also come from the library's
/// queue of presses, which holds taps released before the poll that saw them.
/// </summary>
internal sealed class InputSampler
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<KeyboardKey, Key> ByNative = KeyMap.All.ToDictionary(k => k.Native, k => k.Key);

    private readonly List<Edge> _edges = new();
    private readonly StringBuilder _typed = new();
    private float _wheel;

    /// <summary>Call after every poll of the window's events (end of drawing, or a poll of its own).</summary>
    public void Sample()
    {
        var mouse = RL.GetMousePosition();
        _wheel += RL.GetMouseWheelMove();
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (RL.IsMouseButtonPressed(Buttons[b])) _edges.Add(new Edge(EdgeKind.Button, b, true, mouse));
            if (RL.IsMouseButtonReleased(Buttons[b])) _edges.Add(new Edge(EdgeKind.Button, b, false, mouse));
        }
        foreach (var (key, native) in KeyMap.All)
        {
            if (RL.IsKeyPressed(native)) _edges.Add(new Edge(EdgeKind.Key, (int)key, true, mouse));
            if (RL.IsKeyReleased(native)) _edges.Add(new Edge(EdgeKind.Key, (int)key, false, mouse));
        }
        // A key pressed and let go within one poll shows only in the queue of presses.
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            var native = (KeyboardKey)k;
            if (!ByNative.TryGetValue(native, out var key) || RL.IsKeyDown(native)) continue;
            _edges.Add(new Edge(EdgeKind.Key, (int)key, true, mouse));
            _edges.Add(new Edge(EdgeKind.Key, (int)key, false, mouse));
        }
        // Characters arrive already composed by the input method, Hangul syllables included, and a held
        // key sends its character again at the platform's own repeat pace.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c >= 0x20 && Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
    }

    /// <summary>Starts the engine's input frame and replays what was gathered since the last one.</summary>
    public void Apply(InputState input, Letterbox box, bool focusLost)
    {
        input.BeginFrame();
        if (focusLost) input.LoseFocus();
        foreach (var e in _edges)
        {
            if (e.Kind == EdgeKind.Key)
            {
                if (e.Down) input.PressKey((Key)e.Code);
                else input.ReleaseKey((Key)e.Code);
                continue;
            }
            // Focus loss already let go of held buttons; the window's own release of them is not a second one.
            var at = box.ToVirtual(e.Position);
            if (e.Down && !input.GetMouseButton(e.Code)) input.PressPointer(at, e.Code);
            else if (!e.Down && input.GetMouseButton(e.Code)) input.ReleasePointer(at, e.Code);
        }
        input.MovePointer(box.ToVirtual(RL.GetMousePosition()));
        if (_typed.Length > 0) input.Type(_typed.ToString());
        input.TurnWheel(_wheel);
        _wheel = 0f;
        _edges.Clear();
        _typed.Clear();
    }

    private enum EdgeKind { Button, Key }

    private readonly record struct Edge(EdgeKind Kind, int Code, bool Down, Vector2 Position);
}
