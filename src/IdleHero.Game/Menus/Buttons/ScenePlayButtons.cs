using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// The one click dispatcher of the play scene's buttons. A click runs the command bound to the
/// exact name of this component's object: its guard first, then its sound, then its action. A name
/// outside the table does nothing. The upgrade rows' hold-to-repeat and the skill frames have
/// components of their own.
/// </summary>
public sealed partial class ScenePlayButtons : Component, IUiClickHandler
{
    /// <summary>Taps on "Sprite Hidden" since the scene loaded; only the sixth acts.</summary>
    public int hiddenTapCount;

    /// <summary>Where the commands go; the scene's controller when not set.</summary>
    public IScenePlayCommands? target;

    /// <summary>A command: refused when the guard says no (the guard gives its own answer), else the sound, then the action.</summary>
    private sealed record Command(QvConst.SFX_TAG? Sound, bool Overlap, Action<IScenePlayCommands> Action,
        Func<ScenePlayButtons, IScenePlayCommands, bool>? Guard = null);

    // Built on first use, after every static word list of the table's files is in place.
    private static Dictionary<string, Command>? _commands;
    private static Dictionary<string, Command> Commands => _commands ??= BuildTable();

    /// <summary>Every click name the table serves.</summary>
    public static IReadOnlyCollection<string> Names => Commands.Keys;

    public static bool IsCommand(string name) => Commands.ContainsKey(name);

    // A plain sprite takes the pointer once it is a button.
    protected override void Awake()
    {
        if (GetComponent<UiWidget>() is { } widget) widget.TakesInput = true;
    }

    public void OnClick() => Run(GameObject.Name);

    /// <summary>Runs the command of <paramref name="name"/>; false when the table has none.</summary>
    public bool Run(string name)
    {
        if (!Commands.TryGetValue(name, out var command)) return false;
        var commands = target ?? Singleton<ScenePlayUI>.Instance;
        if (commands is null) return true;
        if (command.Guard is { } guard && !guard(this, commands)) return true;
        if (command.Sound is { } tag) commands.PlayButtonSound(tag, command.Overlap);
        command.Action(commands);
        return true;
    }
}
