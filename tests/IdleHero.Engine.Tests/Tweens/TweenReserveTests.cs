using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Tests.Tweens;

/// <summary>Tweens made ahead for the busiest moments, also in a world whose tween system comes later.</summary>
public class TweenReserveTests
{
    [Theory]
    [InlineData(false, new[] { 8 }, 8)]
    [InlineData(false, new[] { 8, 4 }, 8)]
    [InlineData(false, new[] { 4, 8 }, 8)]
    [InlineData(true, new[] { 8 }, 8)]
    [InlineData(true, new[] { 8, 12 }, 12)]
    public void A_reservation_is_made_now_or_by_the_system_made_later_without_adding_it(bool systemFirst, int[] reservations, int pooled)
    {
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        if (systemFirst) TweenSystem.Of(w);
        foreach (int count in reservations) TweenSystem.ReserveIn(w, count);
        // Reserving adds no system: that would change the order of the systems of its phase.
        Assert.Equal(systemFirst, w.GetSystem<TweenSystem>() is not null);
        var go = new GameObject("moving", w.ActiveScene);
        go.Transform.TweenLocalMoveX(5, 1f);
        var system = w.GetSystem<TweenSystem>()!;
        Assert.Equal(1, system.ActiveCount);
        Assert.Equal(pooled - 1, system.PooledCount);
    }

    [Fact]
    public void A_reservation_waiting_for_one_world_is_not_made_in_another()
    {
        using var first = Hosts.WithScene(_ => { });
        using var second = Hosts.WithScene(_ => { });
        TweenSystem.ReserveIn(first.World, 6);
        var other = TweenSystem.Of(second.World);
        Assert.Equal(0, other.PooledCount);
        Assert.Equal(6, TweenSystem.Of(first.World).PooledCount);
    }
}
