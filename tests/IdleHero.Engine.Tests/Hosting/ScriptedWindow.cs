using System.Numerics;
using IdleHero.Engine.Hosting;

namespace IdleHero.Engine.Tests.Hosting;

/// <summary>
/// A window played from a script, one entry per turn of the loop: its state, and the input the
/// player gave since the last frame. When the script runs out the window is closed.
/// </summary>
public sealed class ScriptedWindow : IGameWindow
{
    private readonly Queue<Turn> _turns;
    private Turn _turn = null!;

    public ScriptedWindow(IEnumerable<Turn> turns)
    {
        _turns = new Queue<Turn>(turns);
        Advance();
    }

    public sealed record Turn(bool Focused = true, bool Minimised = false, bool Close = false, Vector2? Size = null,
        Action<InputState, Letterbox>? Input = null, bool Signal = false);

    /// <summary>What a termination signal calls, as the backend's handler does.</summary>
    public Action? SignalHandler { get; set; }

    public List<string> Calls { get; } = new();
    public Letterbox LastBox { get; private set; }

    public Vector2 Size => _turn.Size ?? new Vector2(720, 1440);
    public bool CloseRequested => _turn.Close;
    public bool Focused => _turn.Focused;
    public bool Minimised => _turn.Minimised;

    public void Apply(InputState input, Letterbox box, bool focusLost)
    {
        Calls.Add(focusLost ? "apply focus-lost" : "apply");
        input.BeginFrame();
        if (focusLost) input.LoseFocus();
        _turn.Input?.Invoke(input, box);
    }

    public void Present(Letterbox box)
    {
        Calls.Add("present");
        LastBox = box;
    }

    /// <summary>The end of a turn: a signal when the turn has one, then the next turn's state.</summary>
    public void WaitForNextFrame()
    {
        Calls.Add("wait");
        if (_turn.Signal) SignalHandler?.Invoke();
        Advance();
    }

    private void Advance() => _turn = _turns.Count > 0 ? _turns.Dequeue() : new Turn(Close: true);
}
