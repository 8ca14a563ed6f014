using System.Collections;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;

namespace IdleHero.Game.Props;

/// <summary>
/// A loot chest: the first click opens it; its opening animation then plays the sound and starts
/// the drops, one loaded template every <see cref="dropRate"/> seconds, each turned a random angle
/// within 90 degrees either side of the chest's own heading.
/// </summary>
[OncePerInstance]
public sealed class Chest : Component, IMouseDownHandler
{
    public const string TooFarLine = "Chest is too far";

    public string[] lootObjectName = [];
    public float dropRate = 0.1f;
    private bool isOpened;
    private Animator? anim;
    private Transform? chestTransform;

    public bool IsOpened => isOpened;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        chestTransform = Transform;
    }

    /// <summary>A mouse click on the chest (routed by <see cref="ObjectClicks"/>).</summary>
    public void OnMouseDown()
    {
        if (isOpened)
        {
            World.Log.Info(TooFarLine);
            return;
        }
        anim?.SetBool("openchest", true);
        isOpened = true;
    }

    public void PlayOpenSound() => GetComponent<AudioSource>()?.Play();

    public void StartDrops() => StartCoroutine(InstantiateDrops());

    private IEnumerator InstantiateDrops()
    {
        foreach (var name in lootObjectName)
        {
            var template = TemplateResources.Load(name);
            if (template is null)
            {
                World.Log.Warning($"{this}: no loot resource '{name}'");
                continue;
            }
            var at = (chestTransform ?? Transform);
            float heading = at.EulerAngles.Y;
            float angle = World.Random.Range(heading - 90f, heading + 90f);
            World.Instantiate(template, at.Position, MathUtil.FromEuler(new System.Numerics.Vector3(0f, angle, 0f)));
            yield return new WaitForSeconds(dropRate);
        }
    }
}

/// <summary>Starts its loot animation with the looks chosen on the object.</summary>
[OncePerInstance]
public sealed class AnimatedLoot : Component
{
    public static float speed = 1f;
    public bool scale;
    public bool rotate;
    public bool updown;

    protected override void Start()
    {
        if (GetComponent<Animator>() is not { } anim) return;
        anim.SetFloat("Itemspeed", speed);
        anim.SetBool("drop", true);
        anim.SetBool("scale", scale);
        anim.SetBool("rotate", rotate);
        anim.SetBool("updown", updown);
    }
}
