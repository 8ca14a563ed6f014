using System.Collections;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The two gear pop-ups: the offer of a better gear after a summon, and the rare gear dropped while hunting.</summary>
public sealed partial class ScenePlayUI
{
    public int betterGearPart;
    public int betterGearIndex;
    public Routine? hideBetterGearRoutine;

    public GameObject? goYouGotBetterGear;
    public UiSprite? sprYouGotBetterGearIcon;
    public UiSprite? sprYouGotBetterGearClass;
    public ParticleSystem? psBetterGearFire;
    public GameObject? goDropGear;
    public UiSprite? sprDropGearFrame;
    public UiSprite? sprDropGearIcon;
    public UiLabel? lblDropGearName;

    /// <summary>After a summon batch: offers the highest index held of the part when it beats the worn one.</summary>
    public void CheckIfYouGotBetterGear(int part)
    {
        if (Holdings(part) is not { } counts) return;
        int best = 0;
        for (int i = counts.Length - 1; i >= 0; i--)
        {
            if (counts[i] > 0)
            {
                best = i;
                break;
            }
        }
        // With nothing held at all there is nothing to offer (index 0 would read as better than none worn).
        if (best >= counts.Length || counts[best] <= 0 || EquippedIndex(part) >= best) return;
        CheckYouGotBetterGearUI(part, best);
        ToggleYouGotBetterGear(true);
        betterGearPart = part;
        betterGearIndex = best;
    }

    public void CheckYouGotBetterGearUI(int part, int index)
    {
        if (sprYouGotBetterGearClass is not null) sprYouGotBetterGearClass.SpriteName = GearClassSprite(index);
        if (sprYouGotBetterGearIcon is not null) sprYouGotBetterGearIcon.SpriteName = GearIconName(part, index);
    }

    /// <summary>Shows or hides the offer. Each showing hides it 4 s later; a showing again restarts that wait.</summary>
    public void ToggleYouGotBetterGear(bool show)
    {
        goYouGotBetterGear?.SetActive(show);
        if (hideBetterGearRoutine is not null)
        {
            StopCoroutine(hideBetterGearRoutine);
            hideBetterGearRoutine = null;
        }
        if (!show) return;
        hideBetterGearRoutine = StartCoroutine(HideYouGotBetterGear());
        psBetterGearFire?.Play();
    }

    public IEnumerator HideYouGotBetterGear()
    {
        yield return wait4;
        hideBetterGearRoutine = null;
        ToggleYouGotBetterGear(false);
    }

    /// <summary>
    /// A tap on the offer wears it. The offer is tested again first: the gear must still be held
    /// and better than the one worn now (a merge or another equip may have come between).
    /// </summary>
    public void quickEquip()
    {
        int part = betterGearPart, index = betterGearIndex;
        ToggleYouGotBetterGear(false);
        if (HeldCount(part, index) <= 0 || EquippedIndex(part) >= index) return;
        rememberedBattlePower = Record.ATK_FINAL;
        Record.EQUIPPED_GEAR_IDX[part] = index;
        RecalcInUse(part);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.EQUIP, true);
        CheckGearUI();
        if (!CheckBattlePowerAndNoti())
            ShowNotification(QvConst.GetText(118));
    }

    partial void DropGear_HuntHook() => DropGear_Hunt();

    /// <summary>The rare drop of a hunting kill: a gear of the stage's tier, of a random part, shown in its pop-up.</summary>
    public void DropGear_Hunt()
    {
        int id = Balance.RollHuntGearId(Record, World.Random);
        int part = id / 100 - 1, index = id % 100;
        AddGearToHolding(part, index);
        ShowDropGear(part, index);
        // An open gear panel shows the new slot at once, so it can be selected.
        if (menuOpen[1]) CheckGearUI();
        CheckGearMergeNButtons();
    }

    public void ShowDropGear(int part, int index)
    {
        if ((uint)part >= GearParts || (uint)index >= GearPerPart) return;
        if (sprDropGearFrame is not null) sprDropGearFrame.SpriteName = GearClassSprite(index);
        SetText(lblDropGearName, GearNameText(part, index));
        if (sprDropGearIcon is not null) sprDropGearIcon.SpriteName = GearIconName(part, index);
        if (goDropGear is null) return;
        // Shown again while still up, its own timer starts over.
        goDropGear.SetActive(false);
        goDropGear.SetActive(true);
    }
}
