using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Combat;

/// <summary>
/// A fixed caption composed from the text table (a format around text ids, a text whose at signs are
/// line breaks), written in the scene's language.
/// </summary>
public sealed class FormattedCaption : Component
{
    public Func<string>? compose;

    // Written when first shown (a closed panel's captions wait for its opening, so they are right in
    // its first drawn frame) and again at start, once the scene's text table is surely loaded.
    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    private void Apply()
    {
        if (compose is not null && GetComponent<UiLabel>() is { } label)
            label.Text = compose();
    }
}
