using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;

namespace IdleHero.Game.Props;

/// <summary>Opens (with its sound) while anything stands in its trigger, and closes when it leaves.</summary>
public sealed class Door : Component
{
    private Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        anim?.SetBool("Open", true);
        GetComponent<AudioSource>()?.Play();
    }

    protected override void OnTriggerExit(Collider other) => anim?.SetBool("Open", false);
}
