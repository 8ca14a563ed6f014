using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Menus;

/// <summary>A diagnostic readout: frames drawn per second, averaged over the whole run.</summary>
public sealed class FPSManager : Component
{
    public UiLabel? label;

    protected override void FixedUpdate()
    {
        if (label is null) return;
        float seconds = Time.UnscaledTime;
        float fps = seconds > 0 ? Time.FrameCount / seconds : 0f;
        label.Text = string.Format(CultureInfo.InvariantCulture, "FPS : {0:#.00}", fps);
    }
}
