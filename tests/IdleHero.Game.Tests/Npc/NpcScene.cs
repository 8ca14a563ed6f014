using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>
/// A flat walkable floor with an NPC at the origin facing +z (agent, capsule body, sighting, patrol
/// path, controller) and a player far away; tests add walls, waypoints and moves.
/// </summary>
internal sealed class NpcScene : IDisposable
{
    public const string SceneName = "Npc Test";
    public const float Far = 40f;

    public readonly HeadlessHost Host;
    public AIController Npc = null!;
    public GameObject Player = null!;

    public NpcScene(bool patrolling = true, Action<Scene>? before = null, int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);
        Host.Register(SceneName, scene =>
        {
            Host.World.Navigation().Mesh.Add(new NavRegion(-50, -50, 50, 50, 0));
            before?.Invoke(scene);
            Player = new GameObject("Player", scene) { Tag = GameTags.Player };
            Player.Transform.Position = new Vector3(Far, 0, Far);
            var body = Player.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0, 1, 0);
            Npc = AddNpc(scene, Vector3.Zero, patrolling);
        });
        Host.LoadScene(SceneName);
    }

    public World World => Host.World;
    public NavMeshAgent Agent => Npc.Agent!;
    public KVT2020.State? Current => Npc.stateMachine?.GetCurrentState();

    public static AIController AddNpc(Scene scene, Vector3 at, bool patrolling)
    {
        var go = new GameObject("Npc", scene);
        go.Transform.Position = at;
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 1, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        agent.Separation = false;
        go.AddComponent<LastPlayerSighting>();
        go.AddComponent<PatrolPath>();
        var ai = go.AddComponent<AIController>();
        ai.hasPatrolling = patrolling;
        return ai;
    }

    /// <summary>A solid (or trigger) box standing on the floor.</summary>
    public BoxCollider Box(Vector3 centre, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(trigger ? "Volume" : "Wall", World.ActiveScene);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public void PlacePlayer(Vector3 at) => Player.Transform.Position = at;

    /// <summary>The sight test of a fresh state on the NPC as it stands.</summary>
    public bool Sees() => new AIStateIdle(Npc).IsPlayerVisible3D();

    public void Dispose() => Host.Dispose();
}
