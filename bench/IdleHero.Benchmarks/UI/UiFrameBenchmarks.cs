using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;

namespace IdleHero.Benchmarks.UI;

/// <summary>
/// Laying out and preparing the interface pass of 1,000 widgets (frames, icons, count labels and bars
/// of 250 slots) when nothing changed, the case of most frames: all drawn, or half of them in a
/// clipping scroll view that culls most of those.
/// Goal: at most 200 microseconds and no allocation.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private List<UiItem> _items = null!;

    [Params(false, true)]
    public bool HalfInScrollView { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.World.RenderingEnabled = true;
        _host.Register("Bench", _ => UiBuilder.BuildRoot("UI Root", ui => ui
            .Panel("Open", 1, children: p => p.Grid("Grid A", new(-300, 650), new(120, 100), perLine: 5, count: 125, item: Slot))
            .ScrollView("View", new(0, -300), new(700, 700), depth: 2, children: v => v
                .Grid("Grid B", new(-300, 300), new(120, 100), perLine: 5, count: 125, item: Slot))));
        _host.LoadScene("Bench");
        foreach (var panel in _host.World.FindObjectsOfType<UiPanel>()) panel.Clip &= HalfInScrollView;
        _host.Step();
        _ui = UiSystem.Of(_host.World)!;
        _items = _host.World.Render.DrawList.Ui;
        int widgets = _host.World.FindObjectsOfType<UiWidget>().Length;
        if (widgets < 1000) throw new InvalidOperationException($"only {widgets} widgets");
    }

    private static void Slot(UiBuilder g, int i) => g
        .Button($"Sprite Slot {i:000}", $"class_{i % 7}", default, new(110, 90), children: s => s
            .Sprite("Icon", $"weapon_{i % 25 + 1:00}", new(0, 6), new(60, 60), depth: 1)
            .Label("Count", $"{i % 9} / 5", new(0, -30), 18, depth: 2)
            .Sprite("Bar", "ui_bar_fill", new(0, -42), new(100, 8), fill: i % 5 / 4f, fillMode: FillMode.Horizontal, depth: 1));

    [Benchmark]
    public int LayoutAndDrawPreparation()
    {
        _items.Clear();
        _ui.PrepareDraw(_items);
        return _items.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
