/*
 * Measures the physics step and the agents' walking in a fight that Setup builds once and lets run
 * for two simulated seconds. The benchmarks then call the two systems directly on that world,
 * without stepping whole frames, so state left by one call is what the next one starts from.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Benchmarks.WorldSystems;

/// <summary>
/// A crowded fight in the one-cell level: the hero (controller, agent, three sensor triggers), 30
/// monsters (controller and agent, all chasing the hero) and 20 overlapping hit boxes around the
/// hero, about 450 touching pairs. Goal for the physics step: at most 25 microseconds, no
/// allocation. The agents walk once per frame, not per physics step; they are measured apart and together.
/// </summary>
[MemoryDiagnoser]
public class FixedStepBenchmark
{
    private HeadlessHost _host = null!;
    private PhysicsSystem _physics = null!;
    private NavigationSystem _navigation = null!;

    /// <summary>
    /// Enter and exit balance each other, so Inside is the number of enemy colliders now in the
    /// trigger. The count also gives the physics step real callbacks to run.
    /// </summary>
    private sealed class Sensor : Component
    {
        public int Inside;
        protected internal override void OnTriggerEnter(Collider other) { if (other.CompareTag("Enemy")) Inside++; }
        protected internal override void OnTriggerExit(Collider other) { if (other.CompareTag("Enemy")) Inside--; }
    }

    private sealed class HitBox : Component
    {
        public int Hits;
        protected internal override void OnTriggerEnter(Collider other) { if (other.CompareTag("Enemy")) Hits++; }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Register("Fight", _ =>
        {
            // The level is built before the agents are added, because the build also makes the
            // navigation mesh.
            var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
            dungeon.Config = new GridDungeonConfig { Seed = 507, CellCount = 1 };
            dungeon.Build();
            var hero = new GameObject("Hero") { Tag = "Player" };
            hero.AddComponent<CharacterController>().Center = new Vector3(0, 1, 0);
            hero.AddComponent<NavMeshAgent>().Radius = 0.3f;
            foreach (var (name, radius) in new[] { ("EnemyDetect", 8f), ("EnemyMoveTrigger", 5f), ("EnemyMelee", 1.5f) })
            {
                var s = new GameObject(name);
                s.Transform.SetParent(hero.Transform, false);
                var c = s.AddComponent<SphereCollider>();
                c.IsTrigger = true;
                c.Radius = radius;
                s.AddComponent<Sensor>();
            }
            // Monsters stand 12 degrees apart at distances of 3 to 9 from the origin: number 8 is
            // at 96 degrees and distance 4.
            for (int i = 0; i < 30; i++)
            {
                float a = i * MathF.Tau / 30;
                var m = new GameObject($"enemy_{i:000}") { Tag = "Enemy" };
                m.Transform.Position = new Vector3(MathF.Cos(a) * (3 + i % 7), 0, MathF.Sin(a) * (3 + i % 7));
                m.AddComponent<CharacterController>().Center = new Vector3(0, 1, 0);
                m.AddComponent<NavMeshAgent>();
            }
            // A grid of five by four boxes, 1 apart but 2 wide, so neighbours overlap; number 7 is
            // centred at (0, 1, -1).
            for (int i = 0; i < 20; i++)
            {
                var h = new GameObject("HitBox");
                h.Transform.Position = new Vector3(i % 5 - 2, 1, i / 5 - 2);
                var box = h.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(2, 2, 2);
                h.AddComponent<HitBox>();
            }
        }).LoadScene("Fight");
        _host.Step();
        // The monsters head for the origin, where the hero was placed, and the two seconds let
        // them crowd together before anything is measured.
        foreach (var agent in _host.World.FindObjectsOfType<NavMeshAgent>())
            if (!agent.CompareTag("Player")) agent.SetDestination(Vector3.Zero);
        _host.RunSeconds(2);
        _physics = _host.World.Physics();
        _navigation = _host.World.Navigation();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// No navigation runs between these steps, so the agents do not walk from one call to the next.
    /// </summary>
    [Benchmark]
    public void PhysicsOnly() => _physics.Run(_host.World);

    [Benchmark]
    public void AgentsOnly() => _navigation.Run(_host.World);

    /// <summary>
    /// Physics runs first, so each step sees the positions left by the previous call's walking.
    /// </summary>
    [Benchmark]
    public void PhysicsStepAndAgents()
    {
        _physics.Run(_host.World);
        _navigation.Run(_host.World);
    }
}
