using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// Sits on each of the seventeen upgrade row buttons and buys one level of its row every frame
/// while the button is held. The row comes from the object's own name ("Sprite Stat Upgrade 01" to
/// "09", "Sprite Bonus Upgrade 01" to "05", "Sprite Skill Upgrade 01" to "03"); any other name holds
/// nothing. The toolkit's release ends the hold wherever the finger lifts, also on focus loss or when
/// the button is deactivated, and a disabled button forgets its hold, so no hold outlives its panel.
/// A tap whose press and release fall in one frame still buys its one level.
/// </summary>
public sealed class ScenePlayButtonPress : Component, IUiPressHandler
{
    public bool[] statHeld = new bool[9];
    public bool[] bonusHeld = new bool[5];
    public bool[] skillHeld = new bool[3];

    // Presses since the last repeat step; each buys once even when released before that step.
    private readonly List<(int Kind, int Row)> _taps = new(2);

    public void OnPress(bool pressed)
    {
        if (!TryParseRow(GameObject.Name, out int kind, out int row))
            return;
        var held = kind switch { 0 => statHeld, 1 => bonusHeld, _ => skillHeld };
        held[row] = pressed;
        if (pressed) _taps.Add((kind, row));
    }

    /// <summary>The table (0 stat, 1 bonus, 2 skill) and 0-based row an upgrade button's name selects.</summary>
    public static bool TryParseRow(string name, out int kind, out int row)
    {
        kind = row = -1;
        var words = name.Split(' ');
        if (words.Length != 4 || words[0] != "Sprite" || words[2] != "Upgrade" || words[3].Length != 2)
            return false;
        int rows;
        (kind, rows) = words[1] switch { "Stat" => (0, 9), "Bonus" => (1, 5), "Skill" => (2, 3), _ => (-1, 0) };
        if (kind < 0 || !int.TryParse(words[3], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > rows)
        {
            kind = -1;
            return false;
        }
        row = n - 1;
        return true;
    }

    protected override void Update()
    {
        var ui = Singleton<ScenePlayUI>.Instance;
        if (ui is null) return;
        Repeat(ui, statHeld, 0);
        Repeat(ui, bonusHeld, 1);
        Repeat(ui, skillHeld, 2);
        for (int i = 0; i < _taps.Count; i++)
        {
            var (kind, row) = _taps[i];
            bool held = kind switch { 0 => statHeld[row], 1 => bonusHeld[row], _ => skillHeld[row] };
            if (!held) ui.ProcessUpgrade(kind, row);
        }
        _taps.Clear();
    }

    private static void Repeat(ScenePlayUI ui, bool[] held, int kind)
    {
        for (int row = 0; row < held.Length; row++)
            if (held[row]) ui.ProcessUpgrade(kind, row);
    }

    protected override void OnDisable()
    {
        Array.Clear(statHeld);
        Array.Clear(bonusHeld);
        Array.Clear(skillHeld);
        _taps.Clear();
    }
}
