/*
 * Spawns the effect objects of the hero's skills, his thrown axes, hit impacts, level-up, revival
 * and boss entrances. Public methods place an effect at the hero, at a given point or, through
 * PutOnTopPanel, on the interface. Effects parented to the hero travel with him, while the rest
 * stay where they were spawned or fly off on their own. A missing hero or single template makes a
 * call do nothing, but template arrays are indexed directly, so the caller's index must lie within
 * what the scene filled in.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class JYN
{
    public void ShowSlashFX(int index)
    {
        if (Player is null) return;
        GameObjectUtil.SpawnRotated(goFXSlash[index], Player.Transform.Position, Player.Transform.Rotation);
    }

    public void CastSkill_ZMR(int index)
    {
        if (PlayerTransform is null) return;
        GameObjectUtil.Spawn(goFX_Roar[index], PlayerTransform.Position);
        // Index 2 places two effects; the bomb has its own template check and may be left out
        // while the roar still shows.
        if (index == 2)
            ShowSkillTimeBomb();
    }

    public void ShowSkillTimeBomb()
    {
        if (PlayerTransform is null || goFX_TimeBomb is null) return;
        GameObjectUtil.SpawnRotated(goFX_TimeBomb, PlayerTransform.Position + timeBombOffset, Quaternion.Identity);
    }

    public void ShowSkillDash(int index)
    {
        if (PlayerTransform is not { } hero) return;
        // The offset is added in world axes and does not turn with the hero; only the forward step
        // does.
        var dash = GameObjectUtil.SpawnRotated(goFX_Dash[index], hero.Position + hero.Forward + dashOffset, hero.Rotation);
        // Keeping the world position preserves the placement just computed while the dash volume
        // starts to follow the hero.
        dash.Transform.SetParent(hero, worldPositionStays: true);
    }

    public void ShowSkillAreaLightning() => SpawnOnHero(goFX_AreaLightning);

    public void ShowSkillMeteo() => SpawnOnHero(goFx_Meteo);

    private void SpawnOnHero(GameObject? template)
    {
        if (template is null || PlayerTransform is not { } hero) return;
        GameObjectUtil.Spawn(template, hero.Position).Transform.SetParent(hero, worldPositionStays: true);
    }

    /// <summary>Thrown axes: four in a cross, or a fan of five (seven from level 300).</summary>
    public void CastProjectile(int kind)
    {
        if (PlayerTransform is not { } hero) return;
        if (kind == 0)
        {
            Throw(goFX_Axe[0], hero.Forward, 400f);
            Throw(goFX_Axe[0], hero.Right, 400f);
            Throw(goFX_Axe[0], -hero.Right, 400f);
            Throw(goFX_Axe[0], -hero.Forward, 400f);
        }
        else if (kind == 1)
        {
            // Level 299 throws five axes and level 300 seven; without a player record the level
            // counts as 1. shootLocators needs at least that many entries.
            int level = Singleton<QvkCommon>.Instance?.LV ?? 1;
            int n = level < 300 ? 5 : 7;
            for (int i = 0; i < n; i++)
                if (!Throw(goFX_Axe[1], shootLocators[i].Forward, 300f))
                    return;
        }
    }

    /// <summary>False when the axe has no body to push, which ends the throw.</summary>
    private bool Throw(GameObject template, Vector3 direction, float strength)
    {
        // Relies on CastProjectile having checked PlayerTransform.
        var axe = GameObjectUtil.Spawn(template, PlayerTransform!.Position + axeSpawnOffset);
        // A zero vector gives no facing, so the axe then keeps its spawned rotation. The limit is
        // on the squared length, which means a length of 1e-6.
        if (direction.LengthSquared() > 1e-12f)
            axe.Transform.Forward = direction;
        if (axe.GetComponentInChildren<Rigidbody>() is not { } body)
            return false;
        body.AddForce(direction * strength, ForceMode.Force);
        return true;
    }

    public void ShowImpactFX_EnemyHit(Vector3 position, int element, bool critical)
    {
        // A critical hit overrides the element, and an element outside 0 to 4 shows nothing.
        var set = critical ? goFXHit_Critical : element switch
        {
            0 => goFXHit,
            1 => goFXHit_Fire,
            2 => goFXHit_Lightning,
            3 => goFXHit_Poison,
            4 => goFXHit_Cold,
            _ => null,
        };
        // An empty set is skipped before the draw, so World.Random advances only when an effect is
        // really spawned.
        if (set is { Length: > 0 })
            GameObjectUtil.Spawn(set[World.Random.Range(0, set.Length)], position);
    }

    public void showSummonLvUp()
    {
    }

    public void showLevelUp()
    {
        if (Player is null) return;
        if (goFXLevelUp is not null)
            GameObjectUtil.Spawn(goFXLevelUp, Player.Transform.Position).Transform.SetParent(Player.Transform, worldPositionStays: true);
        // Stands outside the template check above, so the label appears even when there is no
        // level-up effect.
        PutOnTopPanel(goLevelUpLabel, levelUpLabelPos);
    }

    public void showRevive()
    {
        if (Player is null || goFXRevive is null) return;
        GameObjectUtil.Spawn(goFXRevive, Player.Transform.Position).Transform.SetParent(Player.Transform, worldPositionStays: true);
    }

    public void showBossAppearFX(Vector3 point)
    {
        // Shares the revival template but stays at the given point, with no parent.
        if (goFXRevive is not null)
            GameObjectUtil.Spawn(goFXRevive, point);
    }

    public void ShowFX(int index) => PutOnTopPanel(goFX_Nova[index], novaPos);

    private void PutOnTopPanel(GameObject? template, Vector3 localPosition)
    {
        if (template is null || panelTopMost is null) return;
        var go = GameObjectUtil.Spawn(template, Vector3.Zero);
        // The parent is set first because the local position is measured from it; set earlier, it
        // would be relative to the world.
        go.Transform.SetParent(panelTopMost.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
    }
}

/// <summary>The lobby's effects: the nova on its top panel.</summary>
public sealed class JYN_Lobby : Singleton<JYN_Lobby>
{
    public GameObject? panelTopMost;
    public Vector3 novaPos = new(0f, 0f, -10f);
    public GameObject[] goFX_Nova = [];

    public void ShowFX(int index)
    {
        if (panelTopMost is null) return;
        var go = GameObjectUtil.Spawn(goFX_Nova[index], Vector3.Zero);
        go.Transform.SetParent(panelTopMost.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = novaPos;
    }
}
