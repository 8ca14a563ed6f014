using System.Numerics;

namespace IdleHero.Engine.UI;

public sealed partial class UiTextEntry
{
    /// <summary>Gap in interface units between the end of the text and the caret.</summary>
    private const float CaretGap = 2f;

    /// <summary>An edit shows the caret at once and starts its blink over.</summary>
    private void Edited()
    {
        if (Live) _editTicks = Time.UnscaledTicks;
    }

    /// <summary>On an object of a scene, where the engine clock can be read; templates have none.</summary>
    private bool Live => !IsDestroyed && GameObject.World is not null;

    /// <summary>
    /// Shows or hides the caret for the blink and sets it just after the last character of the label's
    /// layout. The caret is a child of the label, so its position is relative to the label's pivot.
    /// </summary>
    private void PlaceCaret()
    {
        if (Caret is not { } caret) return;
        bool on = IsOpen && Live && (Time.UnscaledTicks - _editTicks) / Ticks(BlinkHalfPeriod) % 2 == 0;
        caret.Alpha = on ? 1f : 0f;
        if (!on || Label is not { } label) return;
        var block = label.Layout;
        var (px, py) = UiPivotMath.Fraction(label.Pivot);
        float lineHeight = block.LineHeight;
        float x, top;
        if (block.Runs.Count > 0)
        {
            var last = block.Runs[^1];
            x = last.X + last.Width;
            top = last.Y;
        }
        else
        {
            // Nothing typed: where the first character will go.
            x = label.Alignment switch
            {
                UiTextAlign.Left => 0f,
                UiTextAlign.Right => label.Width,
                _ => label.Width / 2f,
            };
            top = 0f;
        }
        // Layout runs are measured from the label's top left, y down; the caret's place from the pivot, y up.
        float localX = x - px * label.Width + CaretGap + caret.Width / 2f;
        float localY = (1f - py) * label.Height - top - lineHeight / 2f;
        caret.Transform.LocalPosition = new Vector3(localX, localY, 0f);
        caret.Height = lineHeight * 0.8f;
    }
}
