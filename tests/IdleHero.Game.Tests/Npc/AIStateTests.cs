/*
 * Checks the NPC's state machine: patrol, idle, chase, walk to the last sighting, search and
 * death. Each test builds an NpcScene, steps it once so that the controller has its first state,
 * and then moves or destroys the player, or forces a state with ChangeState. LastSighting is
 * shared between the states: the chase fills it, the walk heads for it, and it is empty again once
 * the NPC returns to patrol.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>The NPC's states driven frame by frame on a flat floor.</summary>
public class AIStateTests
{
    [Fact]
    public void The_controller_starts_in_patrol_or_idle_before_its_first_frame()
    {
        using var patrolling = new NpcScene();
        using var idle = new NpcScene(patrolling: false);
        patrolling.Host.Step();
        idle.Host.Step();
        Assert.IsType<AIStatePatrol>(patrolling.Current);
        Assert.IsType<AIStateIdle>(idle.Current);
        Assert.True(idle.Agent.IsStopped);
        Assert.False(idle.Npc.LastSighting!.HasSighting());
        Assert.False(idle.Npc.GetInputJump() || idle.Npc.GetInputAttackPrimary());
        Assert.True(idle.Npc.IsGrounded());
    }

    [Fact]
    public void Chase_loses_the_player_walks_to_the_last_sighting_searches_and_patrols_again()
    {
        using var s = new NpcScene(patrolling: false);
        s.Host.Step();
        // Eight units along +z lies within the NPC's view, so the next step turns idle into a
        // chase.
        s.PlacePlayer(new Vector3(0, 0, 8));
        s.Host.Step();
        Assert.IsType<AIStatePersuit>(s.Current);
        Assert.False(s.Agent.IsStopped);

        // Gives the chase a step of its own before the sighting is read.
        s.Host.Step();
        var seenAt = s.Npc.LastSighting!.Position;
        Assert.Equal(new Vector3(0, 0, 8), seenAt);

        // The player steps behind the NPC, out of the cone and out of reach.
        s.PlacePlayer(new Vector3(0, 0, -NpcScene.Far));
        s.Host.Step();
        Assert.IsType<AIStateMoveToLastKnownPosition>(s.Current);
        Assert.True(s.Host.RunUntil(() => s.Current is AIStateWaitAndSearch, 5));
        Assert.True(Vector3.Distance(s.Npc.Transform.Position, seenAt) < 1.5f);
        Assert.True(s.Agent.IsStopped);

        // The search lasts three seconds; the extra 0.2 leaves room for the frames around it.
        Assert.True(s.Host.RunUntil(() => s.Current is AIStatePatrol, 3.2));
        Assert.False(s.Npc.LastSighting.HasSighting());
    }

    [Fact]
    public void A_chase_without_a_player_falls_back_to_patrol()
    {
        using var s = new NpcScene(patrolling: false);
        s.Host.Step();
        s.World.Destroy(s.Player);
        // The chase is forced, because with the player destroyed no sighting could start one.
        s.Npc.stateMachine!.ChangeState(new AIStatePersuit(s.Npc));
        s.Host.Step();
        Assert.IsType<AIStatePatrol>(s.Current);
    }

    [Fact]
    public void Moving_to_a_last_position_that_was_never_seen_patrols_at_once()
    {
        using var s = new NpcScene(patrolling: false);
        s.Host.Step();
        s.Npc.stateMachine!.ChangeState(new AIStateMoveToLastKnownPosition(s.Npc));
        // No frame is stepped in between: with no sighting to walk to, ChangeState itself already
        // ends in patrol.
        Assert.IsType<AIStatePatrol>(s.Current);
    }

    // Frame times fed to a fresh search, whether the player stands in view in the last of them,
    // and the state that follows.
    public static TheoryData<float[], bool, Type> Searches => new()
    {
        { [2.9f], false, typeof(AIStateWaitAndSearch) },
        { [2.9f, 0.1f], false, typeof(AIStatePatrol) },
        { [2.9f, 0.1f], true, typeof(AIStatePersuit) },
        { [1f], true, typeof(AIStatePersuit) },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void Wait_and_search_ends_in_patrol_after_three_seconds_unless_the_player_shows(float[] frames, bool seenLast, Type next)
    {
        using var s = new NpcScene(patrolling: false);
        s.Host.Step();
        // A sighting is planted so that the last check can tell whether the search's outcome
        // cleared or kept it.
        s.Npc.LastSighting!.Position = new Vector3(1, 0, 1);
        var search = new AIStateWaitAndSearch(s.Npc);
        s.Npc.stateMachine!.ChangeState(search);
        for (int i = 0; i < frames.Length; i++)
        {
            if (i == frames.Length - 1 && seenLast) s.PlacePlayer(new Vector3(0, 0, 6));
            // The search is fed its frame times directly, which makes the total exact: 2.9 s still
            // waits, and 2.9 + 0.1 reaches the limit. If the player stands in view in that same
            // last frame, the chase wins over the time-out.
            search.HandleFrameUpdate(frames[i]);
        }
        Assert.IsType(next, s.Current);
        // Only the return to patrol forgets the sighting; a running search or a new chase keeps
        // it.
        Assert.Equal(next != typeof(AIStatePatrol), s.Npc.LastSighting.HasSighting());
    }

    [Fact]
    public void A_disabled_controller_kills_the_npc_on_the_next_step_of_its_machine()
    {
        using var s = new NpcScene(patrolling: false);
        s.Host.Step();
        s.Npc.Enabled = false;
        s.Npc.stateMachine!.UpdateTopState();
        Assert.IsType<AIStateDead>(s.Current);
        Assert.False(s.Agent.Enabled);
        Assert.False(s.Npc.Capsule!.Enabled);
        // Death is final: another step of the machine leaves the state as it is.
        s.Npc.stateMachine.UpdateTopState();
        Assert.IsType<AIStateDead>(s.Current);
    }
}
