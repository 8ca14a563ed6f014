using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The shop panel's free diamonds: a plain claim of 100 (five a day) and an ad-gated claim of 500
/// (three a day), each followed by a pause of <see cref="FreeDiaPause"/> seconds. The pauses are
/// counted down by the one-second timer, which also opens the claims' covers again.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int ShopPanel = 4;
    public const int FreeDiaPause = 300;

    public GameObject? panelShop;
    public GameObject?[] goEventRibbon = new GameObject?[6];
    public UiLabel? lblFreeDia100Amount;
    public UiLabel? lblFreeDia200Amount;

    /// <summary>Opens the shop with its music, or closes it and brings back the stage music.</summary>
    public void TogglePanelShop(bool open)
    {
        bool shown;
        var music = Singleton<ScenePlayBGM>.Instance;
        if (open && !menuOpen[ShopPanel])
        {
            CloseOtherMenuPanels(ShopPanel);
            CheckShopUI();
            music?.Play_BGM(QvConst.BGM_TAG.SHOP, 1f);
            shown = true;
        }
        else
        {
            music?.Play_BGM(QvConst.BGM_TAG.STAGE, 1f);
            shown = false;
        }
        (panelShop ?? mainMenuPanels[ShopPanel])?.SetActive(shown);
        menuOpen[ShopPanel] = shown;
        UpdateMenuCovers(0);
    }

    /// <summary>The ribbons of the first-purchase bonuses and the claims' counts.</summary>
    public void CheckShopUI()
    {
        var r = Record;
        for (int i = 0; i < goEventRibbon.Length; i++)
            goEventRibbon[i]?.SetActive(!(i < r.SHOP_DIA_FIRST_BONUS_GOT.Length && r.SHOP_DIA_FIRST_BONUS_GOT[i]));
        WriteFreeDiaCounts();
    }

    /// <summary>
    /// A claim button: the plain claim pays 100 diamonds at once, the ad-gated one asks for a video
    /// first. Both are tested here, at the press, for a count left and no pause running, so a covered
    /// claim cannot be paid through a stray press and no video is shown for a claim that would pay nothing.
    /// </summary>
    public void ProcessFreeDiaInShop(bool adOffer)
    {
        var r = Record;
        if (!adOffer)
        {
            if (r.SHOP_FREE_DIA100 <= 0 || r.SHOP_FREE_DIA100_INTERVAL >= 1) return;
            r.SHOP_FREE_DIA100--;
            r.SHOP_FREE_DIA100_INTERVAL = FreeDiaPause;
            goFreeDiaBtnLock[0]?.SetActive(true);
            SwitchNButton(NBUTTON_TYPE.SHOP, false);
            AddDia(100, true);
            WriteFreeDiaCounts();
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, true);
            return;
        }
        if (FreeDia200Open(r))
            WatchAdz(AdRewardFreeDia200);
    }

    /// <summary>The ad-gated claim after its video: pays 500 diamonds while a claim is open; the count label is rewritten in every case.</summary>
    partial void ProcessFreeDia200Now()
    {
        var r = Record;
        if (FreeDia200Open(r))
        {
            r.SHOP_FREE_DIA200--;
            r.SHOP_FREE_DIA200_INTERVAL = FreeDiaPause;
            goFreeDiaBtnLock[1]?.SetActive(true);
            AddDia(500, true);
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, true);
        }
        WriteFreeDiaCounts();
    }

    private static bool FreeDia200Open(QvkCommon r) => r.SHOP_FREE_DIA200 > 0 && r.SHOP_FREE_DIA200_INTERVAL < 1;

    private void WriteFreeDiaCounts()
    {
        var r = Record;
        lblFreeDia100Amount?.Text = string.Format(CultureInfo.InvariantCulture, "( {0} / 5 )", r.SHOP_FREE_DIA100);
        lblFreeDia200Amount?.Text = string.Format(CultureInfo.InvariantCulture, "( {0} / 3 )", r.SHOP_FREE_DIA200);
    }
}
