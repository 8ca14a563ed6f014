using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>A tappable object of the small panels: its click runs the command named by its object's name.</summary>
public sealed class PanelButton : Component, IUiClickHandler
{
    protected override void Awake()
    {
        // A plain sprite takes the pointer once it is a button.
        if (GetComponent<UiWidget>() is { } w) w.TakesInput = true;
    }

    public void OnClick() => Singleton<ScenePlayUI>.Instance?.RunPanelCommand(GameObject.Name);
}
