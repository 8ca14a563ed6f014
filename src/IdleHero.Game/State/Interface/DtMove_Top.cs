using IdleHero.Engine;
using IdleHero.Engine.Tweens;

namespace IdleHero.Game.State;

/// <summary>
/// A top panel that slides down into place when shown and back up before it is closed: the panel
/// is switched off only once the slide has ended, so the player sees it leave.
/// </summary>
public abstract class DtMove_Top : Component
{
    public float hideY = 720f;

    protected override void OnEnable() => Transform.TweenLocalMoveY(0f, 1f).SetEase(Ease.OutExpo);

    /// <summary>Bound to the panel's close button.</summary>
    public void Shutdown() =>
        Transform.TweenLocalMoveY(hideY, 0.5f).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            if (PanelCloser.Find(World) is { } closer) Close(closer);
        });

    protected abstract void Close(IPanelCloser closer);
}

/// <summary>The mailbox panel's slide.</summary>
public sealed class DtMove_Top_Postbox : DtMove_Top
{
    protected override void Close(IPanelCloser closer) => closer.TogglePanelPostbox(false);
}

/// <summary>The settings panel's slide.</summary>
public sealed class DtMove_Top_Setting : DtMove_Top
{
    protected override void Close(IPanelCloser closer) => closer.TogglePanelSetting(false);
}
