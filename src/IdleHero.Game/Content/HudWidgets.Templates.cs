using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class HudWidgets
{
    private static GameObject? _hudText;

    /// <summary>
    /// The floating label over the hero: pooled, it is its own interface root (the pool keeps it
    /// outside the scene's root), placed over its point at every use and lifted and faded by its label.
    /// </summary>
    public static GameObject HudTextTemplate => _hudText ??= BuildHudText();

    private static GameObject BuildHudText()
    {
        var tree = UiBuilder.BuildTemplate("HudText", new Vector2(300, 40), b => b
            .Group("Anchor", children: a => a
                .Label("Label", "", Vector2.Zero, 28, depth: 300)));
        var root = tree.Root;
        root.AddComponent<UiRoot>();
        root.AddComponent<RecycleGameObject>();
        root.AddComponent<EffectAutoDisable>().delay = 1f;
        tree.Object("Anchor").AddComponent<UIHudKvt>();
        tree.Object("Label").AddComponent<HudLabelRise>();
        return root;
    }
}
