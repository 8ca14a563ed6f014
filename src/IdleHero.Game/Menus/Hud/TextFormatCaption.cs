using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A fixed caption composed from text-table entries when the scene starts: a format filled with the texts of its ids.</summary>
public sealed class TextFormatCaption : Component
{
    public string format = "{0}";
    public int[] textIds = [];

    protected override void Start()
    {
        if (GetComponent<UiLabel>() is not { } label) return;
        var args = new object[textIds.Length];
        for (int i = 0; i < textIds.Length; i++) args[i] = QvConst.GetText(textIds[i]);
        label.Text = string.Format(CultureInfo.InvariantCulture, format, args);
    }
}
