using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A monster's projectile shell: carries its effect and ends at the level's boundary. It
/// hurts nobody (the hero has no hit points). The effect child is made once per instance.</summary>
[OncePerInstance]
public sealed class KvtProjectileControl : Component
{
    public GameObject? projectile_fx_prefab;

    private int mobKind;
    private int mobLevel;
    private int mobVariant;

    protected override void Awake()
    {
        if (projectile_fx_prefab is null)
            return;
        var fx = GameObjectUtil.SpawnRotated(projectile_fx_prefab, Transform.Position, Transform.Rotation);
        fx.Transform.SetParent(Transform);
    }

    public void SetMobDetails(int kind, int level, int variant)
    {
        mobKind = kind;
        mobLevel = level;
        mobVariant = variant;
    }

    /// <summary>The values handed over by the spawner; the shell itself does not use them.</summary>
    public (int Kind, int Level, int Variant) MobDetails => (mobKind, mobLevel, mobVariant);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(QvConst.TagAnotherWorld))
            GameObjectUtil.Despawn(GameObject, 0f);
    }
}
