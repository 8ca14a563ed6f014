/*
 * Turns the current record into ten formatted stat lines and writes them to the panel's labels.
 * Opening through TogglePanelHeroInfo runs CheckHeroInfoUI, which takes the lines from the static
 * HeroInfoRows and assigns them by position. The panel keeps no numbers of its own, so a later
 * change shows once CheckHeroInfoUI runs again.
 */
using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The hero-information panel: ten rows of stats.</summary>
public sealed partial class ScenePlayUI
{
    public GameObject? panelHeroInfo;
    public UiLabel?[] lblHeroInfoEntity = new UiLabel?[10];

    public void TogglePanelHeroInfo(bool open)
    {
        if (open) CheckHeroInfoUI();
        panelHeroInfo?.SetActive(open);
    }

    public void CheckHeroInfoUI()
    {
        var rows = HeroInfoRows(Record);
        for (int i = 0; i < rows.Length && i < lblHeroInfoEntity.Length; i++)
            if (lblHeroInfoEntity[i] is { } label) label.Text = rows[i];
    }

    /// <summary>The ten rows: name in yellow, value in green.</summary>
    public static string[] HeroInfoRows(QvkCommon r)
    {
        var c = CultureInfo.InvariantCulture;
        const string Plain = "[ffff00]{0} [00ff00]{1}";
        const string Percent2 = "[ffff00]{0} [00ff00]{1:F2}%";
        // Array order is label order. Critical chance is a fraction scaled here (0.25 gives
        // 25.00%), while ATKSPD_FINAL and MOVSPD_FINAL print unscaled. The last two percentages
        // include the base 1: a buff of 0.5 with an ad value of 1 gives 250%.
        return
        [
            string.Format(c, Plain, QvConst.GetText(130), XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE)),
            string.Format(c, Plain, "LV.", r.LV),
            string.Format(c, Plain, QvConst.GetText(124), XXLUnitQv.FormatLocale(r.ATK_BASE, r.USER_LOCALE)),
            string.Format(c, "[ffff00]{0}(%) [00ff00]{1}", QvConst.GetText(124), XXLUnitQv.FormatLocale(r.ATK_EXTRA, r.USER_LOCALE)),
            string.Format(c, Percent2, QvConst.GetText(144), r.CRITCHANCE_FINAL * 100f),
            string.Format(c, Percent2, QvConst.GetText(126), r.ATKSPD_FINAL),
            string.Format(c, Percent2, QvConst.GetText(125), r.MOVSPD_FINAL),
            string.Format(c, "[ffff00]{0} [00ff00]{1}%", QvConst.GetText(128), (r.GOLD_BUFF_FINAL + 1f + AdBuff(r, 0)) * 100f),
            string.Format(c, "[ffff00]{0} [00ff00]{1}%", QvConst.GetText(129), (r.XP_BUFF_FINAL + 1f + AdBuff(r, 1)) * 100f),
            string.Format(c, Plain, QvConst.GetText(218), r.PLAYTIME_IN_STR),
        ];
    }

    /// <summary>
    /// An index past the end of the array counts as no ad buff.
    /// </summary>
    private static int AdBuff(QvkCommon r, int i) => i < r.BUFF_AD_VALUE.Length ? r.BUFF_AD_VALUE[i] : 0;
}
