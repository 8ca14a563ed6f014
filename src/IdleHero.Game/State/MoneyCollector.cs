using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>A 2D pickup zone: every coin (tag "Coin") that collides with it goes back to its pool at once.</summary>
public sealed class MoneyCollector : Component, ICollisionEnter2D
{
    public const string CoinTag = "Coin";

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag == CoinTag)
            GameObjectUtil.Despawn(collision.GameObject, 0f);
    }
}
