using System.Globalization;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    /// <summary>Experience bar, its percent and the level.</summary>
    public void UpdateCharXPLV()
    {
        var r = Record;
        float f = Balance.GetXpBarFraction(r);
        // Written into a buffer, so a kill that leaves the shown numbers as they were makes no text.
        Span<char> text = stackalloc char[64];
        // As the percent format ("{0:F1}%") writes it.
        if (lblCharXPPercent is not null && (f * 100f).TryFormat(text, out int n, "F1", CultureInfo.InvariantCulture) && n < text.Length)
        {
            text[n++] = '%';
            lblCharXPPercent.SetText(text[..n]);
        }
        if (sprCharXPBar is not null) sprCharXPBar.FillAmount = f;
        if (lblCharLv is not null && r.LV.TryFormat(text, out n, default, CultureInfo.InvariantCulture))
            lblCharLv.SetText(text[..n]);
    }

    public void UPDATE_HERO_PROFILE()
    {
        var r = Record;
        UpdateCharXPLV();
        if (lblUsername is not null)
        {
            // A name is the player's own text: a "[" in it is not a colour code.
            lblUsername.Markup = false;
            lblUsername.Text = string.IsNullOrEmpty(r.USERNAME) ? "(unknown)" : r.USERNAME;
        }
        if (lblUserBattlePower is not null)
            lblUserBattlePower.Text = BattlePowerLabel(r);
        if (sprCharFlag is not null)
        {
            int lang = (int)r.USER_LOCALE;
            string code = (uint)lang < (uint)QvConst.CountryCodes.Length ? QvConst.CountryCodes[lang] : QvConst.CountryCodes[0];
            sprCharFlag.SpriteName = "flag_" + code;
        }
    }

    public static string BattlePowerLabel(QvkCommon r) =>
        string.Format(CultureInfo.InvariantCulture, "{0} [f75500]{1}", QvConst.GetText(130), XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE));

    public void SetCurrentStageText()
    {
        if (StageText(Record) is { } text && lblStageNo is not null)
            lblStageNo.Text = text;
    }

    /// <summary>The stage label of the current mode; null for a mode that leaves it as it was.</summary>
    public static string? StageText(QvkCommon r) => r.CURRENT_MODE switch
    {
        0 => string.Format(CultureInfo.InvariantCulture, "{0}\n[00ff00]{1}", QvConst.GetText(151), r.CURRENT_STAGE),
        1 => string.Format(CultureInfo.InvariantCulture, "[ffff00][{0}]\n[ffffff]{1} [00ff00]{2}", QvConst.GetText(148), QvConst.GetText(151), r.GOLD_DUN_CURRENT_STAGE),
        2 => string.Format(CultureInfo.InvariantCulture, "[ffff00][{0}]\n[ffffff]{1} [00ff00]{2}", QvConst.GetText(147), QvConst.GetText(151), r.EXP_DUN_CURRENT_STAGE),
        _ => null,
    };

    public void TogglePanelLoading(bool on) => panelLoadingDungeon?.SetActive(on);

    public void TogglePanelShadow(bool on, int depth)
    {
        if (panelShadow is null) return;
        if (on) panelShadow.Depth = depth - 1;
        panelShadow.GameObject.SetActive(on);
    }

    public void TogglePanelAskReview(bool on) => panelAskReview?.SetActive(on);
}
