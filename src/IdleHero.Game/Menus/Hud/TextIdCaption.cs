using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A fixed caption taken from the text table when the scene starts, in the scene's language.</summary>
public sealed class TextIdCaption : Component
{
    public int textId;

    protected override void Start()
    {
        if (GetComponent<UiLabel>() is { } label)
            label.Text = QvConst.GetText(textId);
    }
}
