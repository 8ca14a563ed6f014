/*
 * Flies chest gold toward a target. Awake starts a one-second timer, and either Awake or a trigger
 * contact picks Target and sets following. Update moves the gold only once the timer has run out,
 * following is set and Target still exists, so those events may come in either order. Each flying
 * frame steps along the current facing, then turns it with RotateTowards.
 */
using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Chest gold: once the hero's melee sensor touches it, it homes in on the collector, turning at most
/// <see cref="turnRate"/> radians a second and flying level. With a pet it heads for the hero at once.
/// </summary>
[OncePerInstance]
public sealed class DropChestLootFollow : Component
{
    public Transform? Target;
    public float speed = 10f;
    public float turnRate = 1000f;
    public bool flightReady;
    public bool following;
    public GameObject? goldObject;
    public DropChestLootDestroy? goldPickup;
    public Vector3 toTarget;
    public Vector3 heading;

    protected override void Awake()
    {
        StartCoroutine(GetReady());
        if (Singleton<QvkCommon>.Instance is { PET_IDX: > 0 } && Singleton<JYN>.Instance?.PlayerTransform is { } hero)
        {
            Target = hero;
            following = true;
        }
    }

    private IEnumerator GetReady()
    {
        yield return new WaitForSeconds(1f);
        flightReady = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != QvConst.NameEnemyMelee)
            return;
        goldPickup = GetComponentInChildren<DropChestLootDestroy>();
        if (goldPickup is null)
            return;
        goldObject = goldPickup.GameObject;
        // Replaces a hero chosen in Awake; when this comes out null, Update leaves the gold where
        // it is.
        Target = Singleton<JYN>.Instance?._dropLootTarget?.Transform;
        following = true;
    }

    public void ToggleTouchedOff() => following = false;

    protected override void Update()
    {
        if (!flightReady || !following || Target is not { IsDestroyed: false } target)
            return;
        toTarget = target.Position - Transform.Position;
        // At the default rate a 0.016 s frame allows 16 radians, more than a half turn, so the
        // heading snaps straight to the target.
        heading = RotateTowards(Transform.Forward, toTarget, turnRate * Time.DeltaTime);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
        // Flattened after the turn; a target straight overhead leaves almost no horizontal part,
        // and the old facing is kept.
        heading.Y = 0f;
        if (heading.LengthSquared() > 1e-12f)
            Transform.Forward = heading;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        float lenFrom = from.Length(), lenTo = to.Length();
        if (lenFrom < 1e-6f || lenTo < 1e-6f)
            return from;
        var a = from / lenFrom;
        var b = to / lenTo;
        // Rounding can push the dot product just past 1, where Acos returns NaN.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians)
            return b * lenFrom;
        var axis = Vector3.Cross(a, b);
        // Opposite vectors give a zero cross product, which would normalize to NaN, so a
        // perpendicular axis is built, from UnitX when a is nearly vertical.
        if (axis.LengthSquared() < 1e-12f)
            axis = MathF.Abs(a.Y) < 0.99f ? Vector3.Cross(a, Vector3.UnitY) : Vector3.Cross(a, Vector3.UnitX);
        var turned = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
        return turned * lenFrom;
    }
}
