/*
 * Shows the body and wings chosen in the record and keeps heroAnimator on the animator of the worn
 * body. SetPlayerSkin applies the whole stored choice, while ChangePlayerSkin stores one new part
 * and applies it; both go through SetPlayerAnim, which reads Skin_Idx and so must come after that
 * is written. The trails and the shield outline are plain on and off switches, with coroutines
 * that end the short trail and the outline after a wait.
 */
using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The hero's looks: body skins, wings, trails and the shield outline.</summary>
public sealed partial class ScenePlayUI
{
    public void SetPlayerSkin()
    {
        var r = Record;
        for (int i = 0; i < Skin.Length; i++)
            Skin[i]?.SetActive(i == r.Skin_Idx);
        SetPlayerAnim();
        PlaceWings(r);
    }

    /// <summary>The animator of the worn body: each skin carries its own; a hero without skins has one of its own.</summary>
    public void SetPlayerAnim() => heroAnimator = SkinAnimator(Record.Skin_Idx) ?? playerAnims;

    /// <summary>
    /// Searches inactive objects too, so a hidden body still yields its animator. An index outside
    /// the array or an empty slot gives null, and SetPlayerAnim then falls back to playerAnims.
    /// </summary>
    private Animator? SkinAnimator(int index) =>
        (uint)index < (uint)Skin.Length ? Skin[index]?.GetComponentInChildren<Animator>(includeInactive: true) : null;

    /// <summary>The chosen wings on the neck of the worn body, every other pair parked and hidden.</summary>
    private void PlaceWings(QvkCommon r)
    {
        // Stays null when the worn body has no neck point; the loop then parks even the chosen
        // pair.
        var neck = (uint)r.Skin_Idx < (uint)WingsPointInNeck.Length ? WingsPointInNeck[r.Skin_Idx]?.Transform : null;
        for (int i = 0; i < Wings.Length; i++)
        {
            var wings = Wings[i];
            if (wings is null) continue;
            if (i == r.Skin_Wings && neck is not null)
            {
                wings.SetActive(true);
                // Taking on the neck's space and zeroing the local pose seats the wings exactly on
                // the neck, wherever they were parked, and lets them follow its animation.
                wings.Transform.SetParent(neck, worldPositionStays: false);
                wings.Transform.LocalRotation = Quaternion.Identity;
                wings.Transform.LocalPosition = Vector3.Zero;
            }
            else
            {
                wings.Transform.SetParent(Wings_Park?.Transform, worldPositionStays: false);
                wings.SetActive(false);
            }
        }
    }

    public void ChangePlayerSkin(QvConst.PARTS part, int index)
    {
        var r = Record;
        if (part == QvConst.PARTS.WINGS)
        {
            // Stored first, because PlaceWings picks the pair to show from the record.
            r.Skin_Wings = index;
            PlaceWings(r);
        }
        else if (part == QvConst.PARTS.BODY)
        {
            r.Skin_Idx = index;
            for (int i = 0; i < Skin.Length; i++)
                Skin[i]?.SetActive(i == index);
        }
        // Runs for every part, but matters after a body change: the next line would otherwise play
        // on the animator of the body just hidden.
        SetPlayerAnim();
        heroAnimator?.Play("Run");
    }

    public void testAnimPlayer()
    {
        string[] triggers = ["Gangnam", "Dash", "Attack", "Skill1", "Skill2", "Skill3", "HipHop"];
        string trigger = triggers[World.Random.Range(0, triggers.Length)];
        // Fires on all bodies, worn or not; the hero's own animator is used only when there are no
        // skins at all.
        for (int i = 0; i < Skin.Length; i++)
            SkinAnimator(i)?.SetTrigger(trigger);
        if (Skin.Length == 0)
            playerAnims?.SetTrigger(trigger);
    }

    public void TestChangeWings()
    {
        Record.Skin_Wings = World.Random.Range(0, 2);
        ChangePlayerSkin(QvConst.PARTS.WINGS, Record.Skin_Wings);
    }

    public void TestChangeSkin()
    {
        // The random pick goes into the record, so it stays the chosen skin after the test.
        Record.Skin_Idx = World.Random.Range(0, 5);
        ChangePlayerSkin(QvConst.PARTS.BODY, Record.Skin_Idx);
    }

    public void TogglePlayerTrailLegend(bool on)
    {
        // Drops the old points before showing the trail, or it could draw a streak from where the
        // hero was when it last ran.
        if (on) trailLegendItself?.Clear();
        trailLegend?.SetActive(on);
    }

    public void TogglePlayerTrail(bool on)
    {
        if (on) trailItself?.Clear();
        trailForRapidMovement?.SetActive(on);
    }

    public void ShowPlayerTrail() => StartCoroutine(PlayerTrailForSecond());

    public IEnumerator PlayerTrailForSecond()
    {
        TogglePlayerTrail(true);
        yield return wait06;
        TogglePlayerTrail(false);
    }

    public void ToggleShieldOutline(bool on)
    {
        if (on)
        {
            // The object is activated before its particles play, and the off branch undoes the two
            // in reverse order.
            goParticleShieldOutline?.SetActive(true);
            particleShieldOutline?.Play();
            // Switching on schedules its own switch-off after wait2. The off branch starts no
            // routine, so the two methods do not call each other endlessly.
            StartCoroutine(ShieldOutlineDelayOff());
        }
        else
        {
            particleShieldOutline?.Stop();
            goParticleShieldOutline?.SetActive(false);
        }
    }

    public IEnumerator ShieldOutlineDelayOff()
    {
        yield return wait2;
        ToggleShieldOutline(false);
    }
}
