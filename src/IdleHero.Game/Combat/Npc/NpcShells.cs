/*
 * Declares component types that hold at most public fields for scene objects; only
 * MiniMapEnemyDots runs code of its own, when it is cloned.
 */
using IdleHero.Engine;
using IdleHero.Engine.Animation;

namespace IdleHero.Game.KVT2020;

// Components scene data may place on the kit's objects; none of them has behaviour yet.

public sealed class EnemyAttack : Component;

public sealed class EnemyMovement : Component;

public sealed class GameController : Component;

public sealed class GameOverManager : Component
{
    public PlayerHealth? playerHealth;
    public Animator? anim;
}

public sealed class MiniMapEnemyDots : Component
{
    public GameObject? enemyDotTemplate;
    public GameObject? bossDotTemplate;
    public GameObject? baseDungeon;
    public GameObject? miniMapDungeon;
    public Queue<GameObject> dots = new();

    /// <summary>
    /// A clone starts with an empty queue of its own, so queueing dots on it cannot alter the
    /// template's.
    /// </summary>
    protected override void OnCloned(Component template) => dots = new();
}

public sealed class PlayerHealth : Component;

public sealed class PlayerShooting : Component;
