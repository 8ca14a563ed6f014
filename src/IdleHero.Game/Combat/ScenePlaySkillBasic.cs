/*
 * Turns skill requests into SkillNow calls on the play UI. The battle loops pass a number to
 * AutoPress, while OnClick reads one from the object's name; skills 1 and up fire only if
 * ResetSkillCoolAndCheckThings accepts the slot, which is the number minus one.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A skill button; the battle loops fire skills through any one of them.</summary>
public sealed class ScenePlaySkillBasic : Singleton<ScenePlaySkillBasic>, IUiClickHandler
{
    public void AutoPress(int k)
    {
        var ui = Singleton<ScenePlayUI>.Instance;
        if (ui is null) return;
        if (k == 0)
        {
            ui.SkillNow(0);
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.NORMAL, false);
        }
        else if (k is >= 1 and <= 6 && ui.ResetSkillCoolAndCheckThings(k - 1))
        {
            ui.SkillNow(k);
        }
    }

    public void OnClick()
    {
        // A name like "Btn Skill Frame 2" gives n = 2, so slot 1 is checked and SkillNow(2) runs.
        var words = Name.Split(' ');
        if (words.Length < 4 || !int.TryParse(words[3], out int n) || n is < 1 or > 3)
            return;
        var ui = Singleton<ScenePlayUI>.Instance;
        if (ui is null) return;
        if (words[1] == "Skill" && words[2] == "Frame")
        {
            if (ui.ResetSkillCoolAndCheckThings(n - 1))
                ui.SkillNow(n);
        }
        else if (words[1] == "Passive" && words[2] == "Frame")
        {
            var r = ui.Record;
            // A slot beyond the array counts as locked; clicking an unlocked passive does nothing.
            if (n - 1 < r.PASSIVE_SKILL_UNLOCKED.Length && r.PASSIVE_SKILL_UNLOCKED[n - 1])
                return;
            Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.DENIED, false);
            ui.ShowNotification(QvConst.GetText(1));
        }
    }
}
