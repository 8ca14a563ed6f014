using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// A list for looking at in the window: a vertical and a horizontal scroll view, each opened at the
/// end of twelve rows, lose all but three of them after one second. Both must then show their
/// remaining rows from the start, with no empty view.
/// </summary>
public static class UiScrollSampleScene
{
    public const string SceneName = "UiScrollSample";

    public static void Register(World world) => world.Scenes.Register(SceneName, _ => Build());

    public static UiTree Build()
    {
        var tree = UiBuilder.BuildRoot("UI Root", ui => ui
            .Panel("Panel Scroll Sample", depth: 10, children: p => p
                .Sprite("Background", "ui_panel", new(0, 0), new(690, 1380))
                .Label("Title", "[ffee99]Scroll views after rows were removed[-]", new(0, 640), 34)
                .ScrollView("List Vertical", new(0, 250), new(560, 600), depth: 11, children: v => v
                    .Grid("Rows", new(0, 240), new(540, 130), count: 12, arrangement: UiDirection.Vertical, item: Row))
                .ScrollView("List Horizontal", new(0, -350), new(560, 240), depth: 11, movement: UiDirection.Horizontal, children: v => v
                    .Grid("Rows", new(-180, 0), new(180, 220), count: 12, item: Cell))));
        foreach (var name in new[] { "List Vertical", "List Horizontal" })
        {
            var view = tree.Get<UiScrollView>(name);
            view.ContentOffset = view.Movement == UiDirection.Vertical ? new Vector2(0, 1e5f) : new Vector2(-1e5f, 0);
            view.GameObject.AddComponent<RowRemover>();
        }
        return tree;
    }

    private static void Row(UiBuilder g, int i) => g
        .Button($"Sprite Row {i}", "ui_button", default, new(520, 116), color: new Color(0.3f, 0.35f, 0.5f), children: r => r
            .Sprite("Icon", $"weapon_{i % 25 + 1:00}", new(-200, 0), new(90, 90), depth: 1)
            .Label("Name", $"Row {i + 1}", new(40, 0), 32, depth: 2));

    private static void Cell(UiBuilder g, int i) => g
        .Button($"Sprite Cell {i}", "ui_button", default, new(170, 200), color: new Color(0.35f, 0.5f, 0.3f), children: r => r
            .Sprite("Icon", $"ring_{i % 20 + 1:00}", new(0, 20), new(100, 100), depth: 1)
            .Label("Name", $"{i + 1}", new(0, -70), 30, depth: 2));

    /// <summary>Destroys every row of its view but the first three, one second in.</summary>
    private sealed class RowRemover : Component
    {
        protected internal override void Start() => Invoke(Remove, 1f);

        private void Remove()
        {
            var rows = Transform.GetChild(0);
            for (int i = rows.ChildCount - 1; i >= 3; i--) World.Destroy(rows.GetChild(i).GameObject);
        }
    }
}
