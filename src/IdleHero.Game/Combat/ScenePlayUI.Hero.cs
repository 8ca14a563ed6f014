using System.Numerics;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// Minimal hero actions so the stage loop fights: every skill swings the slash volume with its damage
// kind. The hero's own actions replace this file.
public sealed partial class ScenePlayUI
{
    public void SkillNow(int k)
    {
        if (playerTransform is null || k is < 0 or > 6) return;
        heroAnimator?.SetTrigger(k == 0 ? "Attack" : $"Skill{Math.Min(k, 3)}");
        PlaceholderSlash.Swing(playerTransform, k <= 3 ? k : 4);
        if (k is >= 1 and <= 3) PlusQuestProg(3, 1);
    }

    public void SetPlayerSkin() { }

    public void ProcessXPGain(BigInteger gain) => Record.XP += gain;

    public void CheckPassiveSkillUnlock() { }
}
