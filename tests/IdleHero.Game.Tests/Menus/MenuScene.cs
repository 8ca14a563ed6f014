using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Menus;

/// <summary>
/// The hero test scene with the upgrade, gear and quest panels and the label pass built into its interface, and pointer
/// helpers that press the panels' objects where they are drawn, as a finger would.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    public readonly HeroScene S;
    public readonly UiSystem Ui;
    private readonly Transform _root;

    private MenuScene(Action<QvkCommon>? setup)
    {
        S = HeroScene.Create(setup);
        S.Host.Step(2);
        Ui = UiSystem.Install(S.World);
        _root = S.World.ActiveScene!.RootObjects.First(o => o.Name == "UI Root").Transform;
        S.InFrame(() =>
        {
            MenuPanels.Build(S.Ui, _root);
            PlayScene.AddLabelPass(S.World.ActiveScene!, S.Record, _root);
        });
        S.Host.Step();
    }

    public static MenuScene Create(Action<QvkCommon>? setup = null) => new(setup);

    public IdleHero.Game.Combat.ScenePlayUI Controller => S.Ui;
    public QvkCommon Record => S.Record;

    /// <summary>An object by name, or by a path "a/b": "b" below the first "a".</summary>
    public GameObject Object(string name)
    {
        int cut = name.IndexOf('/');
        var first = Find(_root, cut < 0 ? name : name[..cut]) ?? throw new KeyNotFoundException(name);
        return cut < 0 ? first : first.Transform.Find(name[(cut + 1)..])?.GameObject ?? throw new KeyNotFoundException(name);
    }

    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new KeyNotFoundException($"{name} has no {typeof(T).Name}");

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public Vector2 CenterOf(string name)
    {
        Ui.WidgetAt(Vector2.Zero);
        return Get<UiWidget>(name).ScreenRect.Center;
    }

    public void Tap(string name)
    {
        var at = CenterOf(name);
        S.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    public void Press(string name)
    {
        var at = CenterOf(name);
        S.Host.Step(i => i.PressPointer(at));
    }

    public void Release(Vector2 at) => S.Host.Step(i => i.ReleasePointer(at));

    public void Dispose() => S.Dispose();
}
