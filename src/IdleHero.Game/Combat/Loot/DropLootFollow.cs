using System.Collections;
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>Loot that starts flying to its target after a short random delay once asked to.</summary>
public sealed class DropLootFollow : Component
{
    public Transform? Target;
    public float movingSpeed = 5f;
    public float rotationSpeed = 1000f;
    public bool following;

    public void BeginFollowing() => StartCoroutine(StartFollowing());

    private IEnumerator StartFollowing()
    {
        yield return new WaitForSeconds(World.Random.Range(0f, 0.25f));
        following = true;
    }

    protected override void Update()
    {
        if (following && Target is { IsDestroyed: false } target)
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Position, movingSpeed * Time.DeltaTime);
    }
}

/// <summary>Tumbles its loot one degree per frame on each axis from a random start.</summary>
[OncePerInstance]
public sealed class DropLootRotation : Component
{
    public Vector3 angles;

    protected override void Awake() =>
        angles = new Vector3(World.Random.Range(-180, 180), World.Random.Range(-180, 180), World.Random.Range(-180, 180));

    protected override void LateUpdate()
    {
        Transform.LocalEulerAngles = angles;
        angles += Vector3.One;
    }
}
