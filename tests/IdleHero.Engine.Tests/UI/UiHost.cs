using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

/// <summary>
/// The headless host with one interface scene built by a builder, drawing every frame, and pointer
/// helpers in draw units.
/// </summary>
internal sealed class UiHost : IDisposable
{
    private readonly HeadlessHost _host = new();

    public UiHost(Action<UiBuilder>? build = null, bool render = true)
    {
        World.RenderingEnabled = render;
        _host.Register("Test", _ => { if (build is not null) Tree = UiBuilder.BuildRoot("UI Root", build); });
        _host.LoadScene("Test");
        Ui = UiSystem.Install(World);
        Step();
    }

    public World World => _host.World;
    public UiSystem Ui { get; }
    public UiTree Tree { get; private set; } = null!;

    public List<string> Clicks { get; } = new();
    public List<string> Presses { get; } = new();

    public UiHost Record()
    {
        Ui.Clicked += go => Clicks.Add(go.Name);
        Ui.Pressed += (go, down) => Presses.Add($"{go.Name} {(down ? "down" : "up")}");
        return this;
    }

    public IReadOnlyList<UiItem> Items => World.Render.DrawList.Ui;

    public void Step(Action<InputState>? input = null)
    {
        if (input is null) _host.Step();
        else _host.Step(input);
    }

    public void Step(int frames) => _host.Step(frames);

    /// <summary>The centre of a widget in draw units, from the current layout.</summary>
    public Vector2 CenterOf(string name)
    {
        Ui.WidgetAt(Vector2.Zero);
        return Tree.Get<UiWidget>(name).ScreenRect.Center;
    }

    public void Tap(string name) => Tap(CenterOf(name));

    public void Tap(Vector2 at) => Step(i => { i.PressPointer(at); i.ReleasePointer(at); });

    public void Dispose() => _host.Dispose();
}
