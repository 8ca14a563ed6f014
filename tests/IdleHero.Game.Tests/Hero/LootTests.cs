/*
 * Follows loot from drop to payment: how long a coin waits, how it speeds up, where it lands, in
 * which modes it drops, and what coins and chest pieces pay at the collector. Tests about waiting,
 * dropping and landing build the scene with controller: false, while the two that check payment
 * keep the default. Coins are spawned directly or dropped through s.Jyn, and gold is read from the
 * record before and after.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Hero;

public class LootTests
{
    [Fact]
    public void A_coin_waits_its_frames_then_flies_faster_every_thirty_frames()
    {
        using var s = HeroScene.Create(controller: false);
        var coin = s.InFrame(() =>
        {
            var go = GameObjectUtil.Spawn(EffectTemplates.All.Coin, new Vector3(10, 0, 0)); // away from the collector
            var f = go.GetComponent<DropLootFollowNeo>()!;
            // The drawn wait is replaced by a fixed one so that frames can be counted, and the
            // target lies 500 units off so the coin cannot arrive during the 60 frames.
            f.waitFrames = 13;
            f.Target = new GameObject("Far", s.World.ActiveScene).Transform;
            f.Target.Position = new Vector3(10, 0, 500);
            return f;
        });
        // Entry 0 of both lists is frame 1, so speed[28] belongs to frame 29. The coin's own count
        // runs one ahead of the loop: it reaches 30 on frame 29 and 60 on frame 59, and each time
        // the speed grows by 1.
        var moved = new List<bool>();
        var speed = new List<float>();
        for (int frame = 1; frame <= 60; frame++)
        {
            var before = coin.Transform.Position;
            s.Host.Step();
            moved.Add(coin.Transform.Position != before);
            speed.Add(coin.speed);
        }
        Assert.Equal(13, moved.TakeWhile(m => !m).Count()); // the first move is on frame 14
        Assert.All(moved.Skip(13), Assert.True);
        Assert.Equal(5f, speed[27]);
        Assert.Equal(6f, speed[28]); // frame 29: the count becomes 30
        Assert.Equal(6f, speed[57]);
        Assert.Equal(7f, speed[58]); // frame 59
    }

    /// <summary>
    /// Both ends are inclusive. With seven possible values, 200 even draws would miss an end only
    /// with a vanishingly small chance, so the exact minimum and maximum can be asserted.
    /// </summary>
    [Fact]
    public void The_coin_wait_is_drawn_between_13_and_19_frames()
    {
        using var s = HeroScene.Create(controller: false);
        var waits = s.InFrame(() => Enumerable.Range(0, 200)
            .Select(_ => GameObjectUtil.Spawn(EffectTemplates.All.Coin, Vector3.Zero).GetComponent<DropLootFollowNeo>()!.waitFrames).ToList());
        Assert.Equal(13, waits.Min());
        Assert.Equal(19, waits.Max());
    }

    [Fact]
    public void A_coin_pays_the_gold_of_the_stage_current_when_it_reaches_the_collector()
    {
        using var s = HeroScene.Create(r => r.CURRENT_STAGE = 3);
        s.Host.Step(2);
        var mob = s.InFrame(() => s.Monster(new Vector3(1, 0, 1)));
        s.InFrame(() => s.Jyn.CreateDropLootByNormal(mob.Transform));
        var coin = Assert.Single(s.Live("Coin"));
        // The stage changes while the coin is under way. Had the amount been fixed at the drop,
        // the payment would be that of stage 3 and the check against stage 10 would fail.
        s.InFrame(() => s.Record.CURRENT_STAGE = 10);
        var gold = s.Record.GOLD;
        Assert.True(s.Host.RunUntil(() => coin.IsDestroyed, 3), "the coin reaches the collector");
        Assert.Equal(gold + Balance.GetGoldPerKill(s.Record, 10), s.Record.GOLD);
        Assert.NotEmpty(s.Live("HudText")); // the gain floats over the hero
    }

    /// <summary>
    /// Modes 0 and 1 give one coin per kill, and mode 2 gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_kill_drops_a_coin_while_hunting_and_in_the_gold_dungeon_only(int mode, int coins)
    {
        using var s = HeroScene.Create(r => r.CURRENT_MODE = mode, controller: false);
        var mob = s.InFrame(() => s.Monster(new Vector3(3, 0, 3)));
        s.InFrame(() => s.Jyn.CreateDropLootByNormal(mob.Transform));
        Assert.Equal(coins, s.Live("Coin").Count);
    }

    [Fact]
    public void Coins_land_zero_to_two_units_toward_plus_x_and_plus_z_and_a_little_above()
    {
        using var s = HeroScene.Create(controller: false);
        s.Jyn._dropLootTarget = null; // they stay where they land
        // Forty coins at one every 0.1 s need about 4 s, so 4.5 s leaves some slack, and the check
        // for at least 35 allows for uneven timing.
        s.InFrame(() => s.Jyn.DropLootInstantiate(new Vector3(5, 1, 5), 0, 40, 0));
        s.Host.RunSeconds(4.5);
        var positions = s.World.FindObjectsOfType<DropLootFollowNeo>().Select(c => c.Transform.Position).ToList();
        Assert.True(positions.Count >= 35, $"{positions.Count} coins"); // one every 0.1 s of real time
        Assert.All(positions, p =>
        {
            // Offsets are whole units, so coins dropped at 5 land on exactly 5, 6 or 7 and can be
            // compared without a tolerance.
            Assert.Contains(p.X - 5, new[] { 0f, 1f, 2f });
            Assert.Contains(p.Z - 5, new[] { 0f, 1f, 2f });
            Assert.InRange(p.Y - 1, 0.25f, 1f);
        });
        // All three offsets must turn up, which a fixed landing spot would pass the checks above
        // without showing.
        Assert.Equal(3, positions.Select(p => p.X).Distinct().Count());
    }

    [Fact]
    public void A_chest_gold_piece_pays_the_amount_in_its_name_and_removes_its_chest()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        // The piece sits three levels below its chest (chest, a, b, piece), so removing the chest
        // means climbing that far. The chest is moved last and carries the trigger with it.
        GameObject Chest(string pieceName)
        {
            var chest = new GameObject("Chest", s.World.ActiveScene);
            var a = new GameObject("a", s.World.ActiveScene);
            a.Transform.SetParent(chest.Transform);
            var b = new GameObject("b", s.World.ActiveScene);
            b.Transform.SetParent(a.Transform);
            var piece = new GameObject(pieceName, s.World.ActiveScene);
            piece.Transform.SetParent(b.Transform);
            piece.AddComponent<DropChestLootDestroy>();
            var c = piece.AddComponent<SphereCollider>();
            c.IsTrigger = true;
            chest.Transform.Position = new Vector3(0, 0.9f, 0); // on the collector
            return chest;
        }
        var gold = s.Record.GOLD;
        // Both chests appear in the same frame at the same spot and differ only in the piece's
        // name. Only "gd_2500" may pay, so the gold rises by 2500 once and the other chest stays.
        var (paid, unnamed) = s.InFrame(() => (Chest("gd_2500"), Chest("chest_piece")));
        s.Host.Step(2);
        Assert.Equal(gold + 2500, s.Record.GOLD);
        Assert.True(paid.IsDestroyed);
        Assert.False(unnamed.IsDestroyed);
    }
}
