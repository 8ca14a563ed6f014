using System.Globalization;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The pickup child of a coin: touching the collector pays one kill's gold (at the stage current at
/// pickup) when this child is the coin part, and removes the coin in any case.
/// </summary>
public sealed class DropLootDestroy : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(QvConst.TagDropLootCollector))
            return;
        if (Name == QvConst.CoinObjectName && Singleton<QvkCommon>.Instance is { } record)
            Singleton<ScenePlayUI>.Instance?.AddGold(Balance.GetGoldPerKill(record, record.CURRENT_STAGE), false);
        GameObjectUtil.Despawn(Transform.Parent?.GameObject, 0f);
    }
}

/// <summary>
/// The gold part of a chest: an object named "gd_" and an amount pays that amount at the collector
/// and removes the chest three levels up. Other names, and amounts that are not whole numbers, do nothing.
/// </summary>
public sealed class DropChestLootDestroy : Component
{
    private const string Prefix = "gd_";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(QvConst.TagDropLootCollector) || !Name.Contains(Prefix, StringComparison.Ordinal))
            return;
        if (!System.Numerics.BigInteger.TryParse(Name.AsSpan(3), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            return;
        Singleton<ScenePlayUI>.Instance?.AddGold(amount, false);
        GameObjectUtil.Despawn(Transform.Parent?.Parent?.Parent?.GameObject, 0f);
    }
}
