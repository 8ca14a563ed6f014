#pragma warning disable CS8981 // the lower-case name is the component's name in scene data
using IdleHero.Engine;
using IdleHero.Engine.Animation;

namespace IdleHero.Game.Props;

/// <summary>Plays the hero's moves on a row of figures from the number keys 1 to 6.</summary>
public sealed class AnimManager : Component
{
    public Animator[] anims = [];

    private static readonly (Key Key, string Trigger)[] Triggers =
    [
        (Key.Num1, "LevelUp"), (Key.Num2, "Attack1"), (Key.Num3, "Attack2"), (Key.Num4, "Attack3"), (Key.Num5, ""), (Key.Num6, "Thunder"),
    ];

    protected override void Update()
    {
        var input = World.Input;
        foreach (var (key, trigger) in Triggers)
        {
            if (!input.GetKeyDown(key)) continue;
            foreach (var anim in anims)
            {
                if (trigger.Length == 0) anim.SetBool("Whirlwind", true);
                else anim.SetTrigger(trigger);
            }
            return;
        }
    }
}

/// <summary>A hook an animator state calls on each of its updates.</summary>
public abstract class AnimatorStateHook
{
    public virtual void OnStateUpdate(Animator animator) { }
}

public sealed class Atk1Done : AnimatorStateHook;

public sealed class Atk2Done : AnimatorStateHook;

/// <summary>Ends the third attack's flag while its state plays.</summary>
public sealed class Atk3Done : AnimatorStateHook
{
    public override void OnStateUpdate(Animator animator) => animator.SetBool("Attack3", false);
}

/// <summary>Takes its animator when it wakes; nothing reads it.</summary>
public sealed class playerctrl : Component
{
    public Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();
}
