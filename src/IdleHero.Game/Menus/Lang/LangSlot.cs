using IdleHero.Engine;

namespace IdleHero.Game.Menus;

/// <summary>
/// Marks a label as element <see cref="index"/> of the label pass's array <see cref="array"/>; the
/// scene binds every marked label into <see cref="ScenePlayLang"/>, which alone writes its text.
/// </summary>
public sealed class LangSlot : Component
{
    public string array = "";
    public int index;
}
