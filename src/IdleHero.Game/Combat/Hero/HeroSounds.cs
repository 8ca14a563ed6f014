using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The hero's action sounds, which may overlap a sound already playing.</summary>
internal static class HeroSounds
{
    public static void Play(QvConst.SFX_TAG tag) => Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, true);
}
