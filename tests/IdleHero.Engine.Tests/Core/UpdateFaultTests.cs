using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

/// <summary>A callback that throws costs only itself: the frame's walk goes on with the next component,
/// and the error names the component that threw, also when it took itself out of the walk first.</summary>
public class UpdateFaultTests
{
    private sealed class Faulty : Component
    {
        public bool DisableFirst;
        public int Calls;

        protected internal override void Update()
        {
            Calls++;
            if (DisableFirst) Enabled = false;
            throw new InvalidOperationException($"fault in {Name}");
        }

        protected internal override void LateUpdate() => throw new InvalidOperationException($"late fault in {Name}");
    }

    private sealed class Counter : Component
    {
        public int Updates, LateUpdates;
        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => LateUpdates++;
    }

    [Fact]
    public void Components_after_a_throwing_one_still_run_and_each_fault_is_reported_with_its_component()
    {
        Faulty first = null!, second = null!;
        Counter before = null!, after = null!;
        var host = Hosts.WithScene(_ =>
        {
            before = new GameObject("before").AddComponent<Counter>();
            first = new GameObject("first").AddComponent<Faulty>();
            second = new GameObject("second").AddComponent<Faulty>();
            second.DisableFirst = true;
            after = new GameObject("after").AddComponent<Counter>();
        });
        host.RethrowExceptions = false;
        host.Step(2);

        Assert.Equal((2, 2), (before.Updates, before.LateUpdates));
        Assert.Equal((2, 2), (after.Updates, after.LateUpdates));
        Assert.Equal(2, first.Calls);
        Assert.Equal(1, second.Calls);   // it took itself out of the walk before throwing
        Assert.True(host.Log.Contains("Faulty on 'first': System.InvalidOperationException: fault in first", LogLevel.Error));
        Assert.True(host.Log.Contains("Faulty on 'second': System.InvalidOperationException: fault in second", LogLevel.Error));
        Assert.True(host.Log.Contains("late fault in first", LogLevel.Error));
        host.Dispose();
    }
}
