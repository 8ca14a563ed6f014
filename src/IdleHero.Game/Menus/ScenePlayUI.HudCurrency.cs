using System.Globalization;
using System.Numerics;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    private static CultureInfo Numbers => CultureInfo.InvariantCulture;

    /// <summary>Adds (or with a negative amount takes) gold; 0 only rewrites the counter.</summary>
    public void AddGold(BigInteger amount, bool notify)
    {
        var r = Record;
        if (amount.IsZero)
        {
            WriteGoldCounter(r);
            return;
        }
        // The rows show the balance from before this change.
        if (QvConst.UpgradePanelOpen)
            RefreshUpgradeRows();
        if (notify)
            ShowNotification(string.Format(Numbers, "{0} +{1}", QvConst.GetText(128), GoldGainText(amount, r.USER_LOCALE)));
        else
            ShowGoldGainHud(amount, r.USER_LOCALE);
        r.GOLD += amount;
        WriteGoldCounter(r);
    }

    private const string GoldHudColour = "[ffff00]";

    /// <summary>The hud line of a gain, the colour code and the amount, written from characters where
    /// the number's form allows it: a new amount (the gold per kill grows with the hero) makes no text.</summary>
    private void ShowGoldGainHud(BigInteger amount, QvConst.LANG language)
    {
        Span<char> line = stackalloc char[40];
        GoldHudColour.CopyTo(line);
        if (XXLUnitQv.TryWriteLocaleLong(amount, language, line[GoldHudColour.Length..], out int n))
        {
            ShowHudTextII(line[..(GoldHudColour.Length + n)]);
            return;
        }
        string text = GoldGainText(amount, language);
        ShowHudTextII(goldGainHudText ??= string.Format(Numbers, GoldHudColour + "{0}", text));
    }

    /// <summary>The gold counter, written from characters where the number's form allows it.</summary>
    private void WriteGoldCounter(QvkCommon r)
    {
        if (lblGold is null) return;
        Span<char> text = stackalloc char[32];
        if (XXLUnitQv.TryWriteLocaleLong(r.GOLD, r.USER_LOCALE, text, out int n))
            lblGold.SetText(text[..n]);
        else
            lblGold.Text = XXLUnitQv.FormatLocaleLong(r.GOLD, r.USER_LOCALE);
    }

    // The texts of the last gold gain: a stage pays the same gold per kill, so most pickups show
    // the texts of the one before.
    private BigInteger goldGainAmount = BigInteger.MinusOne;
    private QvConst.LANG goldGainLanguage;
    private CultureInfo? goldGainCulture;
    private string? goldGainText;
    private string? goldGainHudText;

    private string GoldGainText(BigInteger amount, QvConst.LANG language)
    {
        var culture = CultureInfo.CurrentCulture;
        if (goldGainText is not null && amount == goldGainAmount && language == goldGainLanguage && ReferenceEquals(culture, goldGainCulture))
            return goldGainText;
        goldGainAmount = amount;
        goldGainLanguage = language;
        goldGainCulture = culture;
        goldGainHudText = null;
        return goldGainText = XXLUnitQv.FormatLocaleLong(amount, language);
    }

    /// <summary>Adds diamonds; 0 only rewrites the counter. The balance stops at the int range instead of wrapping.</summary>
    public void AddDia(int amount, bool notify)
    {
        var r = Record;
        if (amount != 0)
        {
            if (notify)
                ShowNotification(string.Format(Numbers, "{0} +{1:N0}", QvConst.GetText(120), amount));
            r.DIA = SaturatingAdd(r.DIA, amount);
        }
        if (lblDia is not null) lblDia.Text = r.DIA.ToString("N0", Numbers);
    }

    public bool IsDiaEnought(int n) => Record.DIA >= n;

    /// <summary>Spends diamonds when the balance covers them; otherwise reports it in the loot log.</summary>
    public void SpendDia(int n)
    {
        if (n == 0)
            return;
        var r = Record;
        if (r.DIA < n)
        {
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.DENIED, false);
            AddTextItem(QvConst.GetText(3));
            return;
        }
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, false);
        r.DIA -= n;
        AddTextItem(QvConst.TEXTITEM.DIA, -(long)n);
        r.DIASPT = SaturatingAdd(r.DIASPT, n);
        if (lblDia is not null) lblDia.Text = r.DIA.ToString("N0", Numbers);
    }

    /// <summary>The upgrade panel's rows, refreshed by the panel itself (its own refresh operation).</summary>
    partial void RefreshUpgradeRows();

    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Queues a ready line for the loot log; the battle step moves it into the log.</summary>
    public void AddTextItem(string line) => QueueLootLine(line);

    public void showToast(string text) => AddTextItem(text);

    public void AddTextItem(QvConst.TEXTITEM item, long amount) => QueueLootLine(LootLine(item, amount));

    /// <summary>A currency line of the loot log: the "+" form for gains, the red form for zero and losses.</summary>
    public static string LootLine(QvConst.TEXTITEM item, BigInteger amount) => item switch
    {
        QvConst.TEXTITEM.GOLD => string.Format(Numbers, amount > 0 ? "[ffff00]{0} [ffffff]+{1}" : "[ffff00]{0} [ff6c62]{1}",
            QvConst.GetText(145), XXLUnitQv.FormatLocaleLong(amount)),
        QvConst.TEXTITEM.DIA => string.Format(Numbers, amount > 0 ? "[37e4ff]{0} [ffffff]+{1:N0}" : "[37e4ff]{0} [ff6c62]{1:N0}",
            QvConst.GetText(120), amount),
        _ => "",
    };
}
