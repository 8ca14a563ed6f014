using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The upgrade panel (main-menu panel 0): the stat table bought with gold, the bonus table bought
/// with stat points, the skill table bought with gold, and the stat reset.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Stat rows 1 to 8 end here: the critical chance is then 100 percent.</summary>
    public const int StatRowCap = 1000;

    /// <summary>Bonus rows 1 and 2 (move and attack speed) end here: 500 percent.</summary>
    public const int SpeedBonusCap = 10000;

    public const int StatResetPrice = 1000;

    /// <summary>The panel object, held as main-menu panel 0.</summary>
    public GameObject? panelUpgrade { get => mainMenuPanels[0]; set => mainMenuPanels[0] = value; }
    public UiLabel?[] lblUpgradeAttackLv = new UiLabel?[9];
    public UiLabel?[] lblUpgradeAttackPrice = new UiLabel?[9];
    public UiLabel?[] lblUpgradeAttackValue = new UiLabel?[9];
    public GameObject?[] goUpgradeAttackBtnLock = new GameObject?[9];
    public GameObject?[] goUpgradeAttackUnLock = new GameObject?[9];
    public UiLabel?[] lblUpgradeBonusLv = new UiLabel?[5];
    public UiLabel?[] lblUpgradeBonusPrice = new UiLabel?[5];
    public UiLabel?[] lblUpgradeBonusValue = new UiLabel?[5];
    public GameObject?[] goUpgradeBonusBtnLock = new GameObject?[5];
    public GameObject?[] goUpgradeBonusUnLock = new GameObject?[5];
    public UiLabel?[] lblUpgradeSkillLv = new UiLabel?[3];
    public UiLabel?[] lblUpgradeSkillPrice = new UiLabel?[3];
    public UiLabel?[] lblUpgradeSkillValue = new UiLabel?[3];
    public GameObject?[] goUpgradeSkillBtnLock = new GameObject?[3];
    public UiLabel? lblStatPoint;
    public UiLabel? lblStatResetPrice;

    /// <summary>Opens the upgrade panel when it is closed; any other call (a second tap, another panel opening) closes it.</summary>
    public void TogglePanelUpgrade(bool open)
    {
        bool shown = false;
        if (open && !menuOpen[0])
        {
            CloseOtherMenuPanels(0);
            QvConst.UpgradePanelOpen = true;
            CheckUpgradeUI();
            shown = true;
        }
        // The gold hook refreshes the rows only while the rows can be seen.
        QvConst.UpgradePanelOpen = shown;
        panelUpgrade?.SetActive(shown);
        menuOpen[0] = shown;
        UpdateMenuCovers(0);
    }

    partial void RefreshUpgradeRows() => CheckUpgradePartUI();

    /// <summary>All three tables, the critical stats, the point label and the reset price.</summary>
    public void CheckUpgradeUI()
    {
        RefreshStatRows();
        RefreshBonusRows();
        RefreshSkillRows();
        CalcMyCritDmg();
        var r = Record;
        CheckStatPoint();
        if (lblStatResetPrice is not null) lblStatResetPrice.Text = r.FIRST_STAT_RESET ? "1000" : "0";
    }

    /// <summary>The gold-bought tables only, refreshed while the panel is open whenever gold changes.</summary>
    public void CheckUpgradePartUI()
    {
        RefreshStatRows();
        RefreshSkillRows();
    }

    private void RefreshStatRows()
    {
        var r = Record;
        var lang = r.USER_LOCALE;
        for (int a = 0; a < lblUpgradeAttackValue.Length; a++)
        {
            int level = At(r.UpgAtkLv, a);
            if (a <= 1) goUpgradeAttackUnLock[a]?.SetActive(false);
            if (a == 0)
            {
                var price = Balance.GetStatUpgradeCostAt(0, level);
                SetText(lblUpgradeAttackLv[a], Lv(level));
                SetText(lblUpgradeAttackPrice[a], XXLUnitQv.FormatLocaleLong(price, lang));
                SetText(lblUpgradeAttackValue[a], string.Format(Numbers, "[42ff53]{0} [ffffff]→ [42ff53]{1}",
                    XXLUnitQv.FormatLocaleLong(Balance.GetAttackUpgradeValue(level), lang),
                    XXLUnitQv.FormatLocaleLong(Balance.GetAttackUpgradeValue(level + 1), lang)));
                goUpgradeAttackBtnLock[a]?.SetActive(r.GOLD < price);
                continue;
            }
            if (level >= StatRowCap)
            {
                SetText(lblUpgradeAttackLv[a], "[ff6600]MAX");
                SetText(lblUpgradeAttackPrice[a], "^-^/");
                SetText(lblUpgradeAttackValue[a], "[42ff53]100%");
                goUpgradeAttackBtnLock[a]?.SetActive(true);
                if (a + 1 < goUpgradeAttackUnLock.Length) goUpgradeAttackUnLock[a + 1]?.SetActive(false);
                continue;
            }
            var cost = Balance.GetStatUpgradeCostAt(a, level);
            SetText(lblUpgradeAttackLv[a], Lv(level));
            SetText(lblUpgradeAttackPrice[a], XXLUnitQv.FormatLocaleLong(cost, lang));
            SetText(lblUpgradeAttackValue[a], string.Format(Numbers, "[42ff53]{0:F1}% [ffffff]→ [42ff53]{1:F1}%",
                Balance.GetStatUpgradePercent(level), Balance.GetStatUpgradePercent(level + 1)));
            goUpgradeAttackBtnLock[a]?.SetActive(r.GOLD < cost);
        }
    }

    private void RefreshBonusRows()
    {
        var r = Record;
        for (int a = 0; a < lblUpgradeBonusValue.Length; a++)
        {
            int level = At(r.UpgBonusLv, a);
            if (a >= 1) goUpgradeBonusUnLock[a]?.SetActive(r.LV < QvConst.BonusUnlockLevels[a]);
            SetText(lblUpgradeBonusLv[a], Lv(level));
            SetText(lblUpgradeBonusPrice[a], "1");
            if (a == 0)
            {
                SetText(lblUpgradeBonusValue[a], string.Format(Numbers, "[42ff53]{0} [ffffff]→ [42ff53]{1}",
                    XXLUnitQv.FormatLocaleLong(Balance.GetBonusAttackValue(level), r.USER_LOCALE),
                    XXLUnitQv.FormatLocaleLong(Balance.GetBonusAttackValue(level + 1), r.USER_LOCALE)));
            }
            else if (a <= 2 && level >= SpeedBonusCap)
            {
                SetText(lblUpgradeBonusLv[a], "[ff6600]MAX");
                SetText(lblUpgradeBonusPrice[a], "^-^/");
                SetText(lblUpgradeBonusValue[a], "[42ff53]500.00%");
                goUpgradeBonusUnLock[a]?.SetActive(true);
                continue;
            }
            else
            {
                string format = a <= 2 ? "[42ff53]{0:F2}% [ffffff]→ [42ff53]{1:F2}%" : "[42ff53]{0:F1}% [ffffff]→ [42ff53]{1:F1}%";
                SetText(lblUpgradeBonusValue[a], string.Format(Numbers, format,
                    Balance.GetBonusEffect(a, level), Balance.GetBonusEffect(a, level + 1)));
            }
            goUpgradeBonusBtnLock[a]?.SetActive(r.STAT_BONUS < 1);
        }
    }

    private void RefreshSkillRows()
    {
        var r = Record;
        for (int s = 0; s < lblUpgradeSkillValue.Length; s++)
        {
            int level = At(r.UpgSkillLv, s);
            var price = Balance.GetSkillUpgradeCostAt(s, level);
            SetText(lblUpgradeSkillLv[s], Lv(level));
            SetText(lblUpgradeSkillPrice[s], XXLUnitQv.FormatLocaleLong(price, r.USER_LOCALE));
            SetText(lblUpgradeSkillValue[s], string.Format(Numbers, "[42ff53]{0} [ffffff]→ [42ff53]{1}",
                XXLUnitQv.FormatMultiplier(Balance.GetSkillMultiplier(s, level), r.USER_LOCALE),
                XXLUnitQv.FormatMultiplier(Balance.GetSkillMultiplier(s, level + 1), r.USER_LOCALE)));
            goUpgradeSkillBtnLock[s]?.SetActive(r.GOLD < price);
        }
    }

    /// <summary>The highest critical tier bought wins; its own level is the chance in tenths of a percent.</summary>
    public void CalcMyCritDmg()
    {
        var r = Record;
        int tier = 0, chance = 0;
        for (int i = 1; i <= 8 && i < r.UpgAtkLv.Length; i++)
        {
            if (r.UpgAtkLv[i] >= 1)
            {
                tier = i;
                chance = r.UpgAtkLv[i];
            }
        }
        r.CRIT_CHANCE = chance;
        r.CRIT_TIER = tier;
    }

    /// <summary>
    /// One level of a row: kind 0 stat table, 1 bonus table, 2 skill table. A purchase that is not
    /// paid for, or a row at its cap, buys nothing; every call still refreshes, counts for the
    /// upgrade quest and sounds, so a held button behaves the same whatever it meets.
    /// </summary>
    public void ProcessUpgrade(int kind, int row)
    {
        var r = Record;
        switch (kind)
        {
            case 0 when (uint)row < (uint)r.UpgAtkLv.Length && !AtCap(0, row, r.UpgAtkLv[row]):
            {
                var price = Balance.GetStatUpgradeCostAt(row, r.UpgAtkLv[row]);
                if (r.GOLD < price) break;
                AddGold(-price, false);
                if (row == 0)
                {
                    rememberedBattlePower = r.ATK_FINAL;
                    r.UpgAtkLv[0]++;
                    CheckBattlePowerAndNoti();
                }
                else
                {
                    r.UpgAtkLv[row]++;
                }
                break;
            }
            case 1 when (uint)row < (uint)r.UpgBonusLv.Length && !AtCap(1, row, r.UpgBonusLv[row]):
                if (r.STAT_BONUS < 1) break;
                r.STAT_BONUS--;
                if (row == 0)
                {
                    rememberedBattlePower = r.ATK_FINAL;
                    r.UpgBonusLv[0]++;
                    CheckBattlePowerAndNoti();
                }
                else
                {
                    r.UpgBonusLv[row]++;
                }
                if (r.STAT_BONUS == 0) SwitchNButton(NBUTTON_TYPE.UPGRAGE, false);
                break;
            case 2 when (uint)row < (uint)r.UpgSkillLv.Length:
            {
                var price = Balance.GetSkillUpgradeCostAt(row, r.UpgSkillLv[row]);
                if (r.GOLD < price) break;
                AddGold(-price, false);
                r.UpgSkillLv[row]++;
                break;
            }
        }
        CheckUpgradeUI();
        PlusQuestProg(4, 1);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, false);
    }

    /// <summary>Whether a row has reached its last level: critical tiers at 100 percent, the speed bonuses at 500 percent.</summary>
    public static bool AtCap(int kind, int row, int level) => kind switch
    {
        0 => row >= 1 && level >= StatRowCap,
        1 => row is 1 or 2 && level >= SpeedBonusCap,
        _ => false,
    };

    /// <summary>
    /// Gives back the stat points spent on the bonus table and clears it. The first reset is free,
    /// later ones cost 1000 diamonds; with nothing spent it is refused and costs nothing.
    /// </summary>
    public void ProcessStatReset()
    {
        var r = Record;
        var sfx = Singleton<ScenePlaySFX>.Instance;
        long spent = 0;
        foreach (int level in r.UpgBonusLv) spent += Math.Max(level, 0);
        if (spent == 0)
        {
            sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true);
            ShowNotification(QvConst.GetText(11));
            return;
        }
        int cost = r.FIRST_STAT_RESET ? StatResetPrice : 0;
        if (r.DIA < cost)
        {
            sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, false);
            ShowNotification(QvConst.GetText(3));
            return;
        }
        r.FIRST_STAT_RESET = true;
        SpendDia(cost);
        sfx?.Play_SFX(QvConst.SFX_TAG.SPEND, false);
        r.STAT_BONUS = (int)Math.Min(int.MaxValue, (long)r.STAT_BONUS + spent);
        Array.Clear(r.UpgBonusLv);
        CheckUpgradeUI();
        ShowNotification(QvConst.GetText(11));
    }

    /// <summary>One more stat point (the debug tester's).</summary>
    public void AddStatPoint() => Record.STAT_BONUS++;

    public void CheckStatPoint() => SetText(lblStatPoint, Record.STAT_BONUS.ToString("N0", Numbers));

    private static int At(int[] levels, int i) => (uint)i < (uint)levels.Length ? levels[i] : 0;

    private static string Lv(int level) => "Lv." + level.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
