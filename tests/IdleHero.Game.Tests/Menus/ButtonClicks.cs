using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Tests.Menus;

/// <summary>Clicks by name, as the toolkit delivers them to the button's dispatcher.</summary>
internal static class ButtonClicks
{
    /// <summary>
    /// Clicks the scene's object named <paramref name="name"/> through its dispatcher, or a dispatcher
    /// of that name when the scene has no such button; true when the name is a command.
    /// </summary>
    public static bool Click(this ScenePlayUI ui, string name)
    {
        var buttons = FindButtons(ui.World, name) ?? new ScenePlayButtons { target = ui };
        return buttons.Run(name);
    }

    public static ScenePlayButtons? FindButtons(World world, string name)
    {
        foreach (var root in world.ActiveScene!.RootObjects)
            if (Find(root.Transform, name) is { } go && go.GetComponent<ScenePlayButtons>() is { } b)
                return b;
        return null;
    }

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
