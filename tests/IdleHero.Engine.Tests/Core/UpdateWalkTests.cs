/*
 * Each test steps once so that the listed counters stand at 1, arms an action on one of them, and
 * steps again. Counter runs that action from inside its Update, which is how the list changes in
 * mid-walk, and the counts afterwards tell who was covered. Removals gives each way of taking a
 * component out a name; its keys feed Cases, and the names in the last test's inline data must be
 * among them.
 */
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

/// <summary>A frame's walk over the frame updates while callbacks change the list: it covers the
/// components listed when it began, skips every one taken out since (also after additions moved the
/// list to more room), and reaches those added or put back only in the next frame.</summary>
public class UpdateWalkTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public Action? OnUpdate;

        protected internal override void Update()
        {
            // Counted before the action runs, so a component that removes itself or throws still
            // has this update on its count.
            Updates++;
            OnUpdate?.Invoke();
        }
    }

    /// <summary>
    /// The "deactivate parent" entry needs a counter whose object has a parent; the others work on
    /// any counter.
    /// </summary>
    private static readonly Dictionary<string, Action<Counter>> Removals = new()
    {
        ["disable"] = c => c.Enabled = false,
        ["destroy component"] = c => c.World.Destroy(c),
        ["destroy object"] = c => c.World.Destroy(c.GameObject),
        ["deactivate object"] = c => c.GameObject.SetActive(false),
        ["deactivate parent"] = c => c.Transform.Parent!.GameObject.SetActive(false),
    };

    /// <summary>
    /// Combines each removal with each list size and number of additions, 5 x 3 x 3 = 45 cases,
    /// from an untouched list to one that grows far beyond its first size.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var removal in Removals.Keys)
            foreach (int listed in new[] { 3, 16, 40 })
                foreach (int added in new[] { 0, 1, 100 })
                    data.Add(removal, listed, added);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_component_taken_out_by_an_earlier_one_is_skipped_and_additions_wait_for_the_next_frame(
        string removal, int listed, int added)
    {
        var counters = new List<Counter>();
        var host = Hosts.WithScene(_ =>
        {
            var parent = new GameObject("parent");
            for (int i = 0; i < listed; i++)
            {
                var go = new GameObject($"c{i}");
                go.Transform.SetParent(parent.Transform);
                counters.Add(go.AddComponent<Counter>());
            }
        });
        host.Step();
        var first = counters[0];
        var last = counters[^1];
        var newcomers = new List<Counter>();
        first.OnUpdate = () =>
        {
            // Cleared first so that the change happens in one frame only; otherwise the third step
            // would add and remove again.
            first.OnUpdate = null;
            for (int i = 0; i < added; i++)
                newcomers.Add(new GameObject($"new{i}").AddComponent<Counter>());
            // The removal comes after the additions, so it must find the component even if the
            // list has just moved to more room.
            Removals[removal](last);
        };

        host.Step();

        Assert.Equal(1, last.Updates);
        // Deactivating the parent takes out all the listed counters, and only the first had
        // already run, so the others stay at 1. With any other removal just the last one is lost
        // and the rest reach 2.
        Assert.All(counters.Take(listed - 1), c => Assert.Equal(removal == "deactivate parent" && c != first ? 1 : 2, c.Updates));
        Assert.All(newcomers, c => Assert.Equal(0, c.Updates));
        host.Step();
        // The newcomers have no parent, so they run in this frame even where the old counters'
        // parent was deactivated.
        Assert.All(newcomers, c => Assert.Equal(1, c.Updates));
        Assert.Equal(1, last.Updates);
        host.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_component_taken_out_and_put_back_during_the_walk_waits_for_the_next_frame(int added)
    {
        Counter first = null!, second = null!, third = null!;
        var host = Hosts.WithScene(_ =>
        {
            first = new GameObject("first").AddComponent<Counter>();
            second = new GameObject("second").AddComponent<Counter>();
            third = new GameObject("third").AddComponent<Counter>();
        });
        host.Step();
        first.OnUpdate = () =>
        {
            first.OnUpdate = null;
            for (int i = 0; i < added; i++) new GameObject($"new{i}").AddComponent<Counter>();
            third.Enabled = false;
            // Enabling puts the component back in the list, but as an addition, so the walk under
            // way must not reach it.
            third.Enabled = true;
        };

        host.Step();
        Assert.Equal((2, 2, 1), (first.Updates, second.Updates, third.Updates));
        host.Step();
        // The third counter runs again in this frame and stays one behind, for the single update
        // it missed.
        Assert.Equal((3, 3, 2), (first.Updates, second.Updates, third.Updates));
        host.Dispose();
    }

    [Theory]
    [InlineData("disable", 0)]
    [InlineData("destroy component", 0)]
    [InlineData("destroy object", 100)]
    [InlineData("deactivate object", 100)]
    public void The_error_of_a_component_that_took_itself_out_and_threw_names_it(string removal, int added)
    {
        var counters = new List<Counter>();
        var host = Hosts.WithScene(_ =>
        {
            for (int i = 0; i < 20; i++) counters.Add(new GameObject($"c{i}").AddComponent<Counter>());
        });
        // With rethrowing off the step carries on after the exception, and the test reads the
        // error from the log.
        host.RethrowExceptions = false;
        host.Step();
        // A counter from the middle has others on both sides, so the counts show that the walk
        // neither stops nor skips after the fault.
        var thrower = counters[10];
        thrower.OnUpdate = () =>
        {
            for (int i = 0; i < added; i++) new GameObject($"new{i}").AddComponent<Counter>();
            Removals[removal](thrower);
            throw new InvalidOperationException("took itself out");
        };

        host.Step();

        Assert.True(host.Log.Contains("Counter on 'c10': System.InvalidOperationException: took itself out", LogLevel.Error));
        // The thrower also reaches 2, because it counted its update before it left the list and
        // threw.
        Assert.All(counters, c => Assert.Equal(2, c.Updates));
        host.Dispose();
    }
}
