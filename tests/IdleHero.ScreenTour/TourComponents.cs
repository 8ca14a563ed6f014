using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.ScreenTour;

/// <summary>Writes the shot's record, saves it, and opens the lobby or the play scene (the offline
/// shot first lets hours pass, as a player away would).</summary>
public sealed class TourLaunch : Component
{
    public Shot? Shot;

    protected override void Start()
    {
        var record = World.FindObjectOfType<QvkCommon>()!;
        record.LOCALE_SET_YET = true;
        record.USER_LOCALE = (QvConst.LANG)World.Preferences.GetInt(QvConst.PrefKeyLocale, 0);
        Shot?.Setup?.Invoke(record);
        record.SaveLocal();
        if (Shot is { Name: "offline" })
        {
            ((IdleHero.Engine.Testing.FakeClock)World.Clock).Advance(TimeSpan.FromHours(5));
            QvConst.ResetLaunchOfflineStamp();
            World.Scenes.Load(Program.RelaunchScene);
        }
        else World.Scenes.Load(Shot is { Lobby: true } ? Program.TourLobby : Program.TourPlay);
    }
}

/// <summary>The second start of the offline shot: the record is read again with the time away.</summary>
public sealed class TourRelaunch : Component
{
    public Shot? Shot;

    protected override void Start() => World.Scenes.Load(Program.TourPlay);
}

/// <summary>
/// Presses and releases the pointer on each named object in turn, 25 frames apart, starting a second
/// and a half after its scene started; "@back" is the back key. It is the first object of its scene.
/// </summary>
public sealed class TourTaps : Component
{
    public string[] Taps = [];
    private int _frames, _next;

    protected override void Update()
    {
        _frames++;
        if (_next >= Taps.Length || _frames < 45 + _next * 25) return;
        string name = Taps[_next++];
        if (name == "@back")
        {
            World.Input.PressKey(Key.Escape);
            return;
        }
        var ui = UiSystem.Of(World);
        var widget = World.FindObjectsOfType<UiWidget>().FirstOrDefault(w => w.GameObject.Name == name && w.TakesInput);
        if (ui is null || widget is null)
        {
            World.Log.Warning($"tour: no shown object '{name}' to tap");
            return;
        }
        ui.WidgetAt(Vector2.Zero);
        var at = widget.ScreenRect.Center;
        World.Input.PressPointer(at);
        World.Input.ReleasePointer(at);
    }

    protected override void LateUpdate()
    {
        if (World.Input.GetKey(Key.Escape)) World.Input.ReleaseKey(Key.Escape);
    }
}
