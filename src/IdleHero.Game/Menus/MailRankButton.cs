using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>Hands a click on its object to the mailbox and ranking commands of the play-scene controller, by the object's name.</summary>
public sealed class MailRankButton : Component, IUiClickHandler
{
    public void OnClick() => Singleton<ScenePlayUI>.Instance?.RunMailRankCommand(GameObject.Name);
}
