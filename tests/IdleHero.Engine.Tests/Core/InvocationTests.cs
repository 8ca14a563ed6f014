/*
 * Pins down how callbacks scheduled on a component follow game time. The tests get a host and a
 * component from Hosts, schedule counters, advance the world by seconds or single frames, and
 * compare the counts.
 */
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class InvocationTests
{
    [Fact]
    public void A_repeating_invocation_is_due_at_delay_plus_n_periods_and_catches_up_after_a_hitch()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        var calls = new List<long>();
        owner.InvokeRepeating(() => calls.Add(host.World.Time.Ticks), 0.05f, 0.05f);
        host.RunSeconds(1);
        Assert.Equal(20, calls.Count);

        // One late frame covering 0.5 s of game time: the ten calls due inside it all run in it.
        calls.Clear();
        // An ordinary frame lasts 1/30 s, so a scale of 15 stretches this one to 0.5 s. Going back
        // to 1 keeps the next second normal: 10 + 20 = 30.
        host.World.Time.TimeScale = 15f;
        host.Step();
        host.World.Time.TimeScale = 1f;
        Assert.Equal(10, calls.Count);
        host.RunSeconds(1);
        Assert.Equal(30, calls.Count);
    }

    [Fact]
    public void Invoke_runs_once_and_cancel_stops_it()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int once = 0, cancelled = 0;
        owner.Invoke(() => once++, 0.2f);
        Action c = () => cancelled++;
        owner.InvokeRepeating(c, 0.1f, 0.1f);
        Assert.True(owner.IsInvoking(c));
        // Due at 0.1, 0.2 and 0.3 s, so the call falling exactly on the end still counts.
        host.RunSeconds(0.3);
        owner.CancelInvoke(c);
        host.RunSeconds(1);
        Assert.Equal(1, once);
        Assert.Equal(3, cancelled);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void Invocations_of_an_inactive_object_are_skipped_and_a_repeating_one_keeps_its_schedule()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int repeating = 0, single = 0;
        owner.InvokeRepeating(() => repeating++, 0.1f, 0.1f);
        owner.Invoke(() => single++, 0.2f);
        owner.GameObject.SetActive(false);
        // The single call's due time of 0.2 s passes here and is dropped. The repeating one misses
        // ten turns without making them up, then runs at 1.1 to 1.5 s.
        host.RunSeconds(1);
        owner.GameObject.SetActive(true);
        host.RunSeconds(0.5);
        Assert.Equal(0, single);
        Assert.Equal(5, repeating);
    }
}
