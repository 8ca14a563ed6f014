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
        // Written into a stack buffer and given to the label only when it reads differently, so a
        // steady rate (every fixed step of a run at the fixed frame) costs no new string. The number
        // is formatted on its own: an interpolated write into a span boxes on the way.
        const string Prefix = "FPS : ";
        Span<char> text = stackalloc char[48];
        Prefix.CopyTo(text);
        if (!fps.TryFormat(text[Prefix.Length..], out int digits, "#.00", CultureInfo.InvariantCulture))
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "FPS : {0:#.00}", fps);
            return;
        }
        int length = Prefix.Length + digits;
        if (!text[..length].SequenceEqual(label.Text)) label.Text = new string(text[..length]);
    }
}
