namespace IdleHero.Engine.Animation;

/// <summary>Ready-made state machines for the figures of the game.</summary>
public static class AnimatorControllers
{
    /// <summary>
    /// The hero: "Run" by default; the triggers "Attack", "Skill1", "Skill2", "Skill3", "Dash",
    /// "Gangnam" and "HipHop" play the state of the same name from any state, each going back to
    /// "Run" when its clip ends. "Idle" is there for <see cref="Animator.Play"/>.
    /// </summary>
    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Run");
        c.AddState("Run", ProceduralClips.Run);
        c.AddState("Idle", ProceduralClips.Idle);
        OneShot(c, "Attack", ProceduralClips.Attack, "Run");
        OneShot(c, "Skill1", ProceduralClips.Skill1, "Run");
        OneShot(c, "Skill2", ProceduralClips.Skill2, "Run");
        OneShot(c, "Skill3", ProceduralClips.Skill3, "Run");
        OneShot(c, "Dash", ProceduralClips.Dash, "Run");
        OneShot(c, "Gangnam", ProceduralClips.DanceGallop, "Run");
        OneShot(c, "HipHop", ProceduralClips.DanceBounce, "Run");
        return c;
    }

    /// <summary>
    /// A monster: "Run" (chasing) by default; trigger "Attack" plays a lunge and returns to "Run";
    /// trigger "Dead" topples it for good (no trigger leads out of "Dead").
    /// </summary>
    public static AnimatorController Monster()
    {
        var c = new AnimatorController("Run");
        c.AddState("Run", ProceduralClips.Run);
        c.AddState("Idle", ProceduralClips.Idle);
        c.AddState("Attack", ProceduralClips.MonsterAttack, next: "Run");
        c.AddState("Dead", ProceduralClips.Death);
        // Attacks start only from the living states, so a dead monster stays down.
        c.AddTransition("Run", "Attack", AnimatorCondition.Trigger("Attack"));
        c.AddTransition("Idle", "Attack", AnimatorCondition.Trigger("Attack"));
        c.AddTransition(new AnimatorTransition(null, "Dead", [AnimatorCondition.Trigger("Dead")]) { CanTransitionToSelf = false });
        c.GetState("Dead")!.OnEnter = static a => a.ResetTrigger("Attack");
        return c;
    }

    /// <summary>A walker: "Idle", and "Run" while the bool "IsWalking" is set; trigger "Dead" as for monsters.</summary>
    public static AnimatorController Walker()
    {
        var c = new AnimatorController("Idle");
        c.AddState("Idle", ProceduralClips.Idle);
        c.AddState("Run", ProceduralClips.Run);
        c.AddState("Dead", ProceduralClips.Death);
        c.AddTransition("Idle", "Run", AnimatorCondition.If("IsWalking"));
        c.AddTransition("Run", "Idle", AnimatorCondition.IfNot("IsWalking"));
        c.AddTrigger("Dead", "Dead");
        return c;
    }

    private static void OneShot(AnimatorController c, string name, AnimationClip clip, string back)
    {
        c.AddState(name, clip, next: back);
        c.AddTrigger(name, name);
    }
}
