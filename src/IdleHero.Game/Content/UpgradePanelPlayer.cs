using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>
/// Plays a <see cref="StageSimulation"/> the way a player who upgrades would: once a simulated second
/// it opens the upgrade panel with its menu button when closed, spends every stat point on the bonus
/// attack row, and holds the attack row's button for as long as its lock stays off. Everything goes
/// through the panel's own buttons, pressed with the pointer where they are laid out.
/// </summary>
public sealed class UpgradePanelPlayer(StageSimulation sim)
{
    /// <summary>Longest a single hold lasts, in frames, so one second's spending cannot run away.</summary>
    public int MaxHoldFrames { get; set; } = 300;

    /// <summary>Runs <paramref name="seconds"/> simulated seconds, spending at the start of each.</summary>
    public void Run(double seconds)
    {
        long end = sim.World.Time.FrameCount + (long)Math.Ceiling(seconds * 30);
        while (sim.World.Time.FrameCount < end)
        {
            long next = sim.World.Time.FrameCount + 30;
            SpendOnce();
            int left = (int)Math.Min(next, end) - sim.World.Time.FrameCount;
            if (left > 0) sim.Host.Step(left);
        }
    }

    /// <summary>One round of spending; does nothing while the play scene is not up.</summary>
    public void SpendOnce()
    {
        if (sim.World.FindObjectOfType<ScenePlayUI>() is not { } ui) return;
        if (!ui.menuOpen[0] && !Tap("Sprite Menu Upgrade")) return;
        var r = ui.Record;
        if (r.STAT_BONUS > 0 && Tap("Sprite Tab StatBonus"))
        {
            Hold("Sprite Bonus Upgrade 01", () => ui.Record.STAT_BONUS > 0);
            Tap("Sprite Tab Atk");
        }
        Hold("Sprite Stat Upgrade 01", () => ui.goUpgradeAttackBtnLock[0] is { ActiveSelf: false });
    }

    private Vector2? CentreOf(string name)
    {
        if (sim.World.Find(name) is not { } go || go.GetComponent<UiWidget>() is not { } widget) return null;
        if (UiSystem.Of(sim.World) is not { } ui) return null;
        ui.WidgetAt(Vector2.Zero);
        return widget.ScreenRect.Center;
    }

    private bool Tap(string name)
    {
        if (CentreOf(name) is not { } at) return false;
        sim.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
        return true;
    }

    private void Hold(string name, Func<bool> worthIt)
    {
        if (!worthIt() || CentreOf(name) is not { } at) return;
        sim.Host.Step(i => i.PressPointer(at));
        for (int frames = 0; frames < MaxHoldFrames && worthIt() && sim.World.Find(name) is not null; frames++)
            sim.Host.Step();
        sim.Host.Step(i => i.ReleasePointer(at));
    }
}
