using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.Content;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>The developer scene: an NPC patrolling a generated dungeon of several cells.</summary>
public class NpcPatrolSceneTests
{
    [Fact]
    public void The_npc_patrols_the_waypoints_of_the_generated_dungeon()
    {
        using var host = new HeadlessHost();
        NpcPatrolScene.Register(host.World);
        host.LoadScene(NpcPatrolScene.Name);
        host.Step();

        var dungeon = host.World.FindObjectOfType<DungeonGenerator>()!;
        var grid = Assert.IsType<GridDungeonModel>(dungeon.Model);
        Assert.Equal(NpcPatrolScene.CellCount, grid.Cells.Count);
        Assert.Equal(grid.Cells.Count, host.World.FindObjectsOfType<Waypoint>().Length);

        var npc = host.World.FindObjectOfType<AIController>()!;
        var path = npc.GetComponent<PatrolPath>()!;
        // The generator lays its cells out as a tree, so the patrol is an open path walked end to end.
        Assert.False(path.Looped);
        Assert.Equal(path.minPathLength, path.PatrolPoints.Length);

        var reached = new HashSet<int>();
        var states = new HashSet<string>();
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            host.Step();
            var state = npc.stateMachine!.GetCurrentState()!;
            states.Add(state.GetType().Name);
            if (state is AIStatePatrol patrol) reached.Add(patrol.PatrolIndex);
            Assert.True(npc.Agent!.IsOnNavMesh);
        }
        Assert.True(reached.Count >= 3, $"patrol points headed for: {string.Join(", ", reached)}; states: {string.Join(", ", states)}");
    }
}
