using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class JYN
{
    /// <summary>What a normal monster leaves: a coin while hunting or in the gold dungeon, and while
    /// hunting a rare chance of gear.</summary>
    public void CreateDropLootByNormal(Transform at)
    {
        if (Singleton<QvkCommon>.Instance is not { } record)
            return;
        if (record.CURRENT_MODE is 0 or 1)
            DropLootInstantiate(at.Position, 0, 1, 0);
        if (record.CURRENT_MODE == 0 && Balance.RollRareDrop(World.Random))
            Singleton<ScenePlayUI>.Instance?.DropGearFromHunt();
    }

    public void DropLootInstantiate(Vector3 position, int lootType, int count, int unused) =>
        RunCoroutine(DropLoot(position, lootType, count));

    // Waits hold no state of their own, so every drop shares one.
    private static readonly WaitForSecondsRealtime DropPause = new(0.1f);

    private IEnumerator DropLoot(Vector3 p, int lootType, int count)
    {
        var wait = DropPause;
        for (int i = 0; i < count; i++)
        {
            // Drawn in this order: x, then the height, then z.
            float a = World.Random.Range(0, 3);
            float b = World.Random.Range(0.25f, 1f);
            float c = World.Random.Range(0, 3);
            var loot = GameObjectUtil.Spawn(dropLootTemplates[lootType], new Vector3(p.X + a, p.Y + b, p.Z + c));
            if (lootType == 0 && loot.GetComponent<DropLootFollowNeo>() is { } flight)
                flight.Target = _dropLootTarget?.Transform;
            yield return wait;
        }
    }
}
