using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Playthrough;

/// <summary>
/// The player's finger: finds a tappable object of the running scene by its name, and presses and
/// releases the pointer at the centre of where it is laid out. A tap only lands when the object is
/// shown and nothing (a lock, a cover, another panel) lies over its centre, as for a person; every
/// frame it takes goes through <see cref="PlayDriver.Frame"/>, so the rules are checked after each.
/// </summary>
public sealed class Finger(PlayDriver driver)
{
    private Scene? _indexed;
    private readonly Dictionary<string, List<UiWidget>> _byName = new(StringComparer.Ordinal);

    /// <summary>Taps that landed, by object name (what the run exercised).</summary>
    public Dictionary<string, int> Landed { get; } = new(StringComparer.Ordinal);

    /// <summary>Taps that found their object shown but something else on top, by "name under cover".</summary>
    public Dictionary<string, int> Covered { get; } = new(StringComparer.Ordinal);

    /// <summary>The centre of the named object when it is shown and on top there; else null.</summary>
    public Vector2? Reachable(string name)
    {
        if (Widget(name) is not { } w) return null;
        var ui = UiSystem.Of(driver.Device.World);
        if (ui is null) return null;
        var at = w.ScreenRect.Center;
        var top = ui.WidgetAt(at);
        if (top == w) return at;
        string key = $"{name} under {top?.GameObject.Name ?? "nothing"}";
        Covered[key] = Covered.GetValueOrDefault(key) + 1;
        return null;
    }

    /// <summary>The named widget that is shown, if any (laid out by this call).</summary>
    public UiWidget? Widget(string name)
    {
        if (!driver.Device.Running) return null;
        var world = driver.Device.World;
        Index(world);
        if (!_byName.TryGetValue(name, out var list)) return null;
        UiSystem.Of(world)?.WidgetAt(Vector2.Zero); // lays the frame out
        foreach (var w in list)
            if (!w.IsDestroyed && w.IsActiveAndEnabled) return w;
        return null;
    }

    public bool Shown(string name) => Widget(name) is not null;

    /// <summary>Press and release on the object within one frame; false when it could not be reached.</summary>
    public bool Tap(string name)
    {
        if (Reachable(name) is not { } at) return false;
        Count(name);
        driver.Frame(i => { i.PressPointer(at); i.ReleasePointer(at); });
        return true;
    }

    /// <summary>A tap at a point of the named object (a slider's position), counted under its name.</summary>
    public void TapAt(string name, Vector2 at)
    {
        Count(name);
        driver.Frame(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>Holds the object down while <paramref name="worthIt"/> says so and the object stays under
    /// the finger, at most <paramref name="maxFrames"/> frames, then lifts.</summary>
    public int Hold(string name, Func<bool> worthIt, int maxFrames)
    {
        if (!worthIt() || Reachable(name) is not { } at) return 0;
        Count(name);
        driver.Frame(i => i.PressPointer(at));
        int frames = 0;
        while (frames < maxFrames && driver.Device.Running && worthIt() && Reachable(name) is not null)
        {
            driver.Frame();
            frames++;
        }
        if (driver.Device.Running) driver.Frame(i => i.ReleasePointer(at));
        return frames;
    }

    /// <summary>Names of the objects a tap would land on now, in name order.</summary>
    public List<string> ReachableNames()
    {
        var names = new List<string>();
        if (!driver.Device.Running) return names;
        Index(driver.Device.World);
        foreach (var (name, list) in _byName)
            if (name.StartsWith("Sprite ", StringComparison.Ordinal) && list.Exists(w => w.TakesInput) && Reachable(name) is not null) names.Add(name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private readonly Queue<string> _recent = new();

    /// <summary>The last taps and holds, oldest first, with their frames: what led to a broken rule.</summary>
    public IEnumerable<string> Recent => _recent;

    private void Count(string name)
    {
        Landed[name] = Landed.GetValueOrDefault(name) + 1;
        _recent.Enqueue($"{driver.Frames}:{name}");
        if (_recent.Count > 12) _recent.Dequeue();
    }

    // The scene's widgets by name, inactive ones too (labels and marks are read, buttons tapped);
    // rebuilt when another scene is up.
    private void Index(World world)
    {
        var scene = world.ActiveScene;
        if (ReferenceEquals(scene, _indexed) && _byName.Count > 0) return;
        _indexed = scene;
        _byName.Clear();
        foreach (var w in world.FindObjectsOfType<UiWidget>(includeInactive: true))
        {
            if (!_byName.TryGetValue(w.GameObject.Name, out var list)) _byName[w.GameObject.Name] = list = new();
            list.Add(w);
        }
    }

    /// <summary>Forgets the index: widgets made since (an overlay, a new panel) are found again.</summary>
    public void Forget() => _byName.Clear();
}
