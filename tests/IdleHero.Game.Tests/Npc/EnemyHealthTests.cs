/*
 * Checks how an EnemyHealth reacts to damage: health and events, the text over the body,
 * knock-back away from the player, loot for the collector, and the delayed sinking and removal.
 * Rig builds a one-enemy scene on a HeadlessHost, with player and collector optional, and each
 * test hits the enemy inside a frame and then steps time. The last test covers HealthBar alone, in
 * a scene of its own. The expected numbers rest on frames of 1/30 s.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Testing;
using IdleHero.Game.Combat;
using IdleHero.Game.KVT2020;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Npc;

/// <summary>Hits, knock-back, damage text, loot and sinking of a kit enemy.</summary>
public class EnemyHealthTests
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public EnemyHealth Enemy = null!;
        public GameObject? Player;
        public GameObject? Collector;
        public GameObject HealthBar = null!;
        public readonly GameObject Loot;
        public readonly GameObject Text;

        public Rig(Vector3 enemyAt, Vector3? playerAt = null, int health = 100, bool collector = true)
        {
            // Coin and text are templates: they carry the same components as their copies, but
            // Coins finds only pieces dropped into the world.
            Loot = GameObject.CreateTemplate("Coin");
            Loot.AddComponent<DropLootFollowNeo>();
            Text = GameObject.CreateTemplate("DamageText");
            var mesh = new GameObject("Mesh", null);
            mesh.Transform.SetParent(Text.Transform);
            mesh.AddComponent<WorldText>();
            // Enemy, HealthBar and the optional Player and Collector are assigned while the scene
            // is built, so they can be used only after the constructor has loaded it.
            Host.Register("Enemy", scene =>
            {
                if (playerAt is { } p)
                {
                    Player = new GameObject("Player", scene) { Tag = GameTags.Player };
                    Player.Transform.Position = p;
                }
                if (collector) Collector = new GameObject("Collector", scene) { Tag = EnemyHealth.LootCollectorTag };
                var go = new GameObject("Enemy", scene);
                go.Transform.Position = enemyAt;
                go.AddComponent<Animator>();
                HealthBar = new GameObject("HealthBar", scene);
                Enemy = go.AddComponent<EnemyHealth>();
                // Set together with the prefabs ahead of the first Step, so the enemy enters that
                // frame with the health the test asked for.
                Enemy.startingHealth = health;
                Enemy.DropLootPrefab = Loot;
                Enemy.FloatingTextPrefab = Text;
                Enemy.HealthBarGroup = HealthBar;
            });
            Host.LoadScene("Enemy");
            Host.Step();
        }

        /// <summary>
        /// Searches the world on each read, so the list reflects the moment it is asked for.
        /// </summary>
        public List<DropLootFollowNeo> Coins => Host.World.FindObjectsOfType<DropLootFollowNeo>().ToList();

        public void Hit(int amount) => Host.InFrame(() => Enemy.TakeDamage(amount, Vector3.One));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The division drops the remainder: 15 points give one piece and 9 give none. One hit of the
    /// full starting health is enough to kill.
    /// </summary>
    [Theory]
    [InlineData(100, 10)]
    [InlineData(15, 1)]
    [InlineData(10, 1)]
    [InlineData(9, 0)]
    public void Death_drops_one_loot_piece_per_ten_starting_points_flying_to_the_collector(int health, int pieces)
    {
        using var rig = new Rig(new Vector3(5, 0, 5), new Vector3(0, 0, 0), health);
        rig.Hit(health);
        Assert.True(rig.Enemy.IsDead);
        Assert.Equal(pieces, rig.Coins.Count);
        Assert.All(rig.Coins, c => Assert.Same(rig.Collector!.Transform, c.Target));
        Assert.True(rig.Enemy.GetComponent<Animator>()!.IsTriggerSet("Dead"));
    }

    [Fact]
    public void Hits_report_the_health_left_show_it_over_the_body_and_a_hit_after_death_changes_nothing()
    {
        using var rig = new Rig(new Vector3(5, 0, 5), new Vector3(0, 0, 0));
        var fractions = new List<float>();
        EnemyHealth? added = null, removed = null;
        // Both events are static and outlive the rig, so the handlers are kept in variables and
        // the finally block can remove these same delegates, even after a failed check.
        Action<EnemyHealth> onAdded = e => added = e, onRemoved = e => removed = e;
        rig.Enemy.OnHealthChanged += fractions.Add;
        EnemyHealth.OnHealthAdded += onAdded;
        EnemyHealth.OnHealthRemoved += onRemoved;
        try
        {
            Assert.False(rig.HealthBar.ActiveSelf);
            rig.Hit(30);
            Assert.Same(rig.Enemy, added);
            // The text shows the 70 points left, not the 30 taken.
            Assert.Equal("70", rig.Enemy.GetComponentInChildren<WorldText>()!.Text);
            rig.Hit(70);
            Assert.Same(rig.Enemy, removed);
            rig.Hit(50);
            // 70 of 100 left gives 0.7 and the second hit gives 0; the hit of 50 on the dead enemy
            // reports nothing, and below it adds no loot either.
            Assert.Equal([0.7f, 0f], fractions);
            Assert.Equal(0, rig.Enemy.currentHealth);
            Assert.Equal(10, rig.Coins.Count);
        }
        finally
        {
            EnemyHealth.OnHealthAdded -= onAdded;
            EnemyHealth.OnHealthRemoved -= onRemoved;
        }
    }

    [Fact]
    public void Without_a_player_a_hit_still_counts_and_can_kill()
    {
        using var rig = new Rig(new Vector3(5, 0, 5), playerAt: null);
        rig.Hit(40);
        Assert.Equal(60, rig.Enemy.currentHealth);
        rig.Host.RunSeconds(0.5);
        // With no player there is no direction to be pushed in, so the enemy stands exactly where
        // it started.
        Assert.Equal(new Vector3(5, 0, 5), rig.Enemy.Transform.Position);
        rig.Hit(60);
        Assert.True(rig.Enemy.IsDead);
    }

    [Fact]
    public void Without_a_collector_no_loot_drops()
    {
        using var rig = new Rig(new Vector3(5, 0, 5), new Vector3(0, 0, 0), collector: false);
        rig.Hit(100);
        Assert.True(rig.Enemy.IsDead);
        Assert.Empty(rig.Coins);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0.3f, -1f, 0f, 0.3f)]   // near the world origin, pushed along +x
    [InlineData(0.2f, 0f, -0.4f, 0.2f, 2f, 1.6f)] // a player standing higher pushes level all the same
    public void The_knock_back_moves_straight_away_from_the_player_and_level(float ex, float ey, float ez, float px, float py, float pz)
    {
        var start = new Vector3(ex, ey, ez);
        var player = new Vector3(px, py, pz);
        using var rig = new Rig(start, player);
        var away = start - player;
        // Dropping the height keeps the expected push level. In the second case the difference (0,
        // -2, -2) becomes (0, 0, -2), which normalizes to (0, 0, -1).
        away.Y = 0;
        away = Vector3.Normalize(away);
        rig.Hit(10);
        var path = new List<Vector3> { rig.Enemy.Transform.Position };
        for (int i = 0; i < 8; i++) { rig.Host.Step(); path.Add(rig.Enemy.Transform.Position); }
        var moved = path[^1] - start;
        Assert.True(moved.Length() > 0.5f, $"moved {moved.Length()}");
        foreach (var p in path)
        {
            var off = p - start;
            // Taking away the part along the push leaves the distance from its line, with any rise
            // or fall included.
            var sideways = off - away * Vector3.Dot(off, away);
            Assert.True(sideways.Length() < 1e-4f, $"left its line at {p}");
        }
        // 0.2 s of pushing: the body comes to rest within the frames stepped.
        Assert.Equal(path[^2], path[^1]);
    }

    [Fact]
    public void Sinking_starts_two_seconds_after_the_call_and_the_body_is_removed_at_five()
    {
        using var rig = new Rig(new Vector3(5, 0, 5), new Vector3(0, 0, 0));
        rig.Enemy.GameObject.AddComponent<NavMeshAgent>();
        rig.Hit(100);
        rig.Host.InFrame(rig.Enemy.StartSinking);
        Assert.False(rig.Enemy.GetComponent<NavMeshAgent>()!.Enabled);
        // The checks fall on either side of each limit: 1.9 s and 2.1 s around the start of
        // sinking, 4.9 s and 5.1 s around the removal.
        rig.Host.RunSeconds(1.9);
        Assert.False(rig.Enemy.IsSinking);
        rig.Host.RunSeconds(0.2);
        Assert.True(rig.Enemy.IsSinking);
        float y = rig.Enemy.Transform.Position.Y;
        rig.Host.RunSeconds(2.8);
        Assert.False(rig.Enemy.IsDestroyed);
        // Between 2.1 s and 4.9 s the body sinks for 2.8 s at 0.3 units per second, about 0.84;
        // the bounds allow 0.1 s either way.
        Assert.InRange(rig.Enemy.Transform.Position.Y - y, -0.3f * 2.9f, -0.3f * 2.7f);
        rig.Host.RunSeconds(0.2);
        Assert.True(rig.Enemy.IsDestroyed);
    }

    [Fact]
    public void The_health_bar_eases_its_fill_to_the_new_fraction_over_half_a_second()
    {
        using var host = new HeadlessHost();
        HealthBar bar = null!;
        host.Register("Bar", scene =>
        {
            bar = new GameObject("Bar", scene).AddComponent<HealthBar>();
            bar.foregroundImage = new IdleHero.Engine.UI.UiSprite { FillAmount = 1f };
        });
        host.LoadScene("Bar");
        host.Step();
        host.InFrame(() => bar.OnHealthPctChanged(0.5f));
        // Half a second is 15 frames, so the first one takes 0.5 / 15 off the fill: 1 - 0.033 =
        // 0.967.
        Assert.InRange(bar.foregroundImage!.FillAmount, 0.96f, 0.97f); // one frame of 15
        host.Step(6);
        // Seven frames in, the fill is 1 - 0.5 * 7 / 15, about 0.77.
        Assert.InRange(bar.foregroundImage.FillAmount, 0.7f, 0.8f);
        host.Step(10);
        // Seventeen frames are more than the 15 needed, so the fill must end exactly on the target
        // and not run past it.
        Assert.Equal(0.5f, bar.foregroundImage.FillAmount);
    }
}
