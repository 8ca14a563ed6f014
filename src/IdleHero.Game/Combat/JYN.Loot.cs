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

    public void DropLootInstantiate(Vector3 position, int lootType, int count, int unused)
    {
        // Every kill drops: the routine's body is written out by hand and a finished one serves the next drop.
        var body = _spareDrops is { Count: > 0 } spare ? spare.Pop() : new DropBody();
        (body.Owner, body.At, body.LootType, body.Count, body.Done) = (this, position, lootType, count, 0);
        RunCoroutine(body);
    }

    [ThreadStatic] private static Stack<DropBody>? _spareDrops;

    /// <summary>One coin after another, <see cref="DropPause"/> between them (and after the last).</summary>
    private sealed class DropBody : IEnumerator
    {
        public JYN? Owner;
        public Vector3 At;
        public int LootType, Count, Done;

        public object? Current => DropPause;

        public bool MoveNext()
        {
            var o = Owner!;
            if (Done < Count)
            {
                o.DropOne(At, LootType);
                Done++;
                return true;
            }
            Owner = null;
            (_spareDrops ??= new Stack<DropBody>(64)).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private void DropOne(Vector3 p, int lootType)
    {
        // Drawn in this order: x, then the height, then z.
        float a = World.Random.Range(0, 3);
        float b = World.Random.Range(0.25f, 1f);
        float c = World.Random.Range(0, 3);
        var loot = GameObjectUtil.Spawn(dropLootTemplates[lootType], new Vector3(p.X + a, p.Y + b, p.Z + c));
        if (lootType == 0 && loot.GetComponent<DropLootFollowNeo>() is { } flight)
            flight.Target = _dropLootTarget?.Transform;
    }

    // Waits hold no state of their own, so every drop shares one.
    private static readonly WaitForSecondsRealtime DropPause = new(0.1f);
}
