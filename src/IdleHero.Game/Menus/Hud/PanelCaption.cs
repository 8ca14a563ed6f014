using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A fixed caption of a small panel, written from the text table when the scene starts: optionally
/// with its at signs as line breaks, or as a day label (the text, then the day number in English;
/// the number first in every other language).
/// </summary>
public sealed class PanelCaption : Component
{
    public int textId;
    public bool breakLines;
    public int day;

    protected override void Start()
    {
        if (GetComponent<UiLabel>() is not { } label) return;
        string text = QvConst.GetText(textId);
        if (breakLines) text = text.Replace("@", "\n");
        if (day > 0)
        {
            var language = World.FindObjectOfType<QvkCommon>()?.USER_LOCALE ?? QvConst.LANG.ENG;
            text = language == QvConst.LANG.ENG
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", text, day)
                : string.Format(CultureInfo.InvariantCulture, "{1} {0}", text, day);
        }
        label.Text = text;
    }
}
