using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>
/// A coin: waits 13 to 19 frames where it dropped, then flies straight to the collector, a little
/// faster every 30 frames. The wait is drawn once per instance and the speed is never reset, so coin
/// templates are never pooled.
/// </summary>
[OncePerInstance]
public sealed class DropLootFollowNeo : Component
{
    public Transform? Target;
    public int waitFrames;
    public int frameCounter = 1;
    public float speed = 5f;

    protected override void Awake() => waitFrames = World.Random.Range(13, 20);

    protected override void Update()
    {
        int old = frameCounter;
        frameCounter = old + 1;
        if (old <= waitFrames)
            return;
        if (frameCounter % 30 == 0)
            speed += 1f;
        if (Target is { IsDestroyed: false } target)
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Position, speed * Time.DeltaTime);
    }
}

/// <summary>The same flight after a fixed wait: the first move is on the 16th frame.</summary>
public sealed class DropLootFollowFoirOrb : Component
{
    public Transform? Target;
    public int frameCounter = 1;
    public float speed = 5f;

    protected override void Update()
    {
        int old = frameCounter;
        frameCounter = old + 1;
        if (old < 16)
            return;
        if (frameCounter % 30 == 0)
            speed += 1f;
        if (Target is { IsDestroyed: false } target)
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Position, speed * Time.DeltaTime);
    }
}
