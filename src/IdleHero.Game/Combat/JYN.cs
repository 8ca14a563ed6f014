using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The play scene's effects controller. Minimal stand-in until the effects arrive.</summary>
[PlainService]
public sealed class JYN : Singleton<JYN>
{
    public void ShowFloatingText(Transform? parent, Transform target, string text, int colour, int size) { }

    public void CreateDropLootByNormal(Transform at) { }

    public void showBossAppearFX(Vector3 point) { }
}
