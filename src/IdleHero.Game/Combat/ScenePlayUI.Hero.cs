using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>What the hero does when a skill fires.</summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Animator triggers of skill numbers 0..6.</summary>
    public static readonly string[] SkillTriggers = ["Attack", "Skill1", "Skill2", "Skill3", "Dash", "Gangnam", "HipHop"];

    public const float Skill3ShakeStress = 0.5f;

    /// <summary>Plays skill number k: 0 the basic attack, 1..3 the active skills, 4..6 the passives.</summary>
    public void SkillNow(int k)
    {
        if (k is >= 1 and <= 3)
            PlusQuestProg(3, 1);
        bool known = (uint)k < (uint)SkillTriggers.Length;
        if (known)
            heroAnimator?.SetTrigger(SkillTriggers[k]);
        // During a boss fight every action pulls the hero to the boss.
        if (QvConst.BossFightOn && enemyBoss is { IsDestroyed: false } boss && playerAgent is not null)
            playerAgent.Destination = boss.Transform.Position;
        if (!known)
            return;
        var fx = Singleton<JYN>.Instance;
        switch (k)
        {
            case 0:
                fx?.ShowSlashFX(slashCounter % 3);
                slashCounter++;
                break;
            case 1:
                HeroSounds.Play(QvConst.SFX_TAG.SKILL1);
                fx?.CastSkill_ZMR(0);
                fx?.CastProjectile(0);
                break;
            case 2:
                HeroSounds.Play(QvConst.SFX_TAG.SKILL2);
                fx?.CastSkill_ZMR(1);
                fx?.CastProjectile(1);
                break;
            case 3:
                HeroSounds.Play(QvConst.SFX_TAG.SKILL3);
                fx?.CastSkill_ZMR(2);
                stressReceiver?.InduceStress(Skill3ShakeStress);
                break;
            case 4:
                playerMovement?.DashForward();
                fx?.ShowSkillDash(0);
                HeroSounds.Play(QvConst.SFX_TAG.SKILL4);
                break;
            case 5:
                // The lightning's damage volume plays its own sound.
                fx?.ShowSkillAreaLightning();
                break;
            case 6:
                fx?.ShowSkillMeteo();
                HeroSounds.Play(QvConst.SFX_TAG.SKILL6);
                break;
        }
    }

    public void CheckCCCollision() => playerMovement?.CheckCCCollision();
}
