/*
 * Declares sealed component types that override no engine callback and hold at most one nullable
 * public reference, so placing one runs no code of its own.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Props;

// Components scene data may place; none has behaviour yet.

public sealed class LevelFinishPoint : Component;

public sealed class ExplodeSwitchTut : Component
{
    public GameObject? fracturedModelPrefab;
}

public sealed class KvtBoss : Component;

public sealed class KvtDirectToPlayer : Component;

public sealed class KvtEnemyMovement : Component;

public sealed class KvtLoadingDotDot : Component
{
    public UiLabel? lblLoading;
}
