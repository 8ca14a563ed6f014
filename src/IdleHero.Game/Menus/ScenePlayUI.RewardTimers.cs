using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The one-second steps of the dungeon time, the shop's free-diamond pauses and the ad buffs, with the
/// widgets they drive (bound by the shop, buff and dungeon panels). The one-second timer calls them.
/// </summary>
public sealed partial class ScenePlayUI
{
    public GameObject?[] goFreeDiaBtnLock = new GameObject?[2];
    public UiLabel? lblFreeDia100Time;
    public UiLabel? lblFreeDia200Time;
    public GameObject?[] goBuffInUseGray = new GameObject?[3];
    public GameObject?[] goBuffBtnLock = new GameObject?[3];
    public UiLabel?[] lblBuffTime = new UiLabel?[3];
    public UiLabel?[] lblBuffInUseTime = new UiLabel?[3];

    /// <summary>"mm:ss" of a number of seconds.</summary>
    public static string Clock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Counts a running dungeon's time down; the tick that reaches 0 leaves the dungeon. A saved
    /// time of 0 inside a dungeon is not counted: that dungeon lasts until its exit button.</summary>
    private void TickDungeonTime()
    {
        var r = Record;
        if (r.CURRENT_MODE is not (1 or 2) || r.TIME_DUNGEON < 1) return;
        r.TIME_DUNGEON--;
        if (r.TIME_DUNGEON == 0) OnDungeonTimeUp();
    }

    /// <summary>The dungeon's time ran out.</summary>
    partial void OnDungeonTimeUp();

    /// <summary>The two free-diamond claims: the pause counts down, then the claim opens while its count lasts.</summary>
    private void TickFreeDiaOffers()
    {
        var r = Record;
        if (r.SHOP_FREE_DIA100_INTERVAL >= 1)
        {
            r.SHOP_FREE_DIA100_INTERVAL--;
            lblFreeDia100Time?.Text = Clock(r.SHOP_FREE_DIA100_INTERVAL);
        }
        else if (r.SHOP_FREE_DIA100 >= 1)
        {
            goFreeDiaBtnLock[0]?.SetActive(false);
            lblFreeDia100Time?.Text = QvConst.GetText(214);
            SwitchNButton(NBUTTON_TYPE.SHOP, true);
        }
        else
        {
            goFreeDiaBtnLock[0]?.SetActive(true);
            lblFreeDia100Time?.Text = QvConst.GetText(11);
        }

        if (r.SHOP_FREE_DIA200_INTERVAL >= 1)
        {
            r.SHOP_FREE_DIA200_INTERVAL--;
            lblFreeDia200Time?.Text = Clock(r.SHOP_FREE_DIA200_INTERVAL);
        }
        else if (r.SHOP_FREE_DIA200 >= 1)
        {
            goFreeDiaBtnLock[1]?.SetActive(false);
            lblFreeDia200Time?.Text = QvConst.GetText(217).Replace("@", "\n");
        }
        else
        {
            goFreeDiaBtnLock[1]?.SetActive(true);
            lblFreeDia200Time?.Text = QvConst.GetText(11);
        }
    }

    /// <summary>The ad buffs: a running buff counts down; one whose time is out goes off and loses its value.
    /// With the always-on deal nothing counts down and the indicators read "ON".</summary>
    private void TickAdBuffs()
    {
        var r = Record;
        if (r.EVENT_DEAL_PURCHASED.Length > 0 && r.EVENT_DEAL_PURCHASED[0])
        {
            for (int i = 0; i < 3; i++)
            {
                if (goBuffInUseGray[i] is not { ActiveSelf: true } gray) continue;
                gray.SetActive(false);
                lblBuffInUseTime[i]?.Text = "[00ff00]ON";
            }
            return;
        }
        for (int i = 0; i < 3 && i < r.BUFF_AD_INTERVAL.Length; i++)
        {
            if (r.BUFF_AD_INTERVAL[i] >= 1)
            {
                r.BUFF_AD_INTERVAL[i]--;
                goBuffBtnLock[i]?.SetActive(true);
                goBuffInUseGray[i]?.SetActive(false);
                lblBuffTime[i]?.Text = Clock(r.BUFF_AD_INTERVAL[i]);
                lblBuffInUseTime[i]?.Text = "[00ff00]" + Clock(r.BUFF_AD_INTERVAL[i]);
            }
            else
            {
                goBuffBtnLock[i]?.SetActive(false);
                goBuffInUseGray[i]?.SetActive(true);
                lblBuffInUseTime[i]?.Text = "[ffff00]OFF";
                lblBuffTime[i]?.Text = QvConst.GetText(244);
                if (i < r.BUFF_AD_VALUE.Length) r.BUFF_AD_VALUE[i] = 0;
            }
        }
    }
}
