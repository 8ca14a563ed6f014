using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class EffectTemplates
{
    /// <summary>
    /// The layer of the skills' hit volumes: the objects that carry a hit box and its trigger. It
    /// touches every layer the default layer touches except itself: a hit box reacts only to monsters
    /// and the level's boundary, never to another hit box, so two volumes over one another have
    /// nothing to tell each other. Only those objects move here; their pieces that draw stay on the
    /// default layer, and every camera that draws the default layer also draws this one.
    /// </summary>
    public const int SkillVolumeLayer = 8;

    /// <summary>Puts the hit volume of every template that has one on <see cref="SkillVolumeLayer"/>.</summary>
    private static EffectSet WithVolumesOnTheirLayer(EffectSet set)
    {
        foreach (var template in set.Templates())
            if (template.GetComponent<SkillHitBox>() is not null)
                template.Layer = SkillVolumeLayer;
        return set;
    }

    /// <summary>Keeps the hit volumes of <paramref name="world"/> from touching one another.</summary>
    private static void KeepVolumesApart(World world) => world.Physics().Layers.SetTouch(SkillVolumeLayer, SkillVolumeLayer, false);
}
