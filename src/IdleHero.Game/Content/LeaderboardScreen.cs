/*
 * Shows the leaderboards as a separate interface root at depth 400, above the scene's own panels.
 * Show sizes the window from the number of boards, and the OK button destroys the whole root.
 * Nothing is built when there is no active scene.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.GamesService;

namespace IdleHero.Game.Content;

/// <summary>The local games service's leaderboard screen: an overlay over the current scene listing each
/// board with the player's best, closed by its button.</summary>
public static class LeaderboardScreen
{
    public const string RootName = "Leaderboards Overlay";
    public const string CloseButtonName = "Leaderboards Close";

    public static void Show(IReadOnlyList<LeaderboardLine> boards)
    {
        if (World.Current?.ActiveScene is null) return;
        // Declared before the tree because the click handler captures the variable; it is assigned
        // once the build returns, before a click can read it.
        GameObject? root = null;
        var tree = UiBuilder.BuildRoot(RootName, b => b
            .Panel("Panel Leaderboards", depth: 400, children: p =>
            {
                p.Cover("Shadow", Vector2.Zero, new(720, 1440), new Color(0, 0, 0, 0.7f));
                // Each row adds 70 to the height, and an empty list counts as one row. Three
                // boards give a height of 410, the title at 145, rows at 70, 0 and -70, and the
                // button at -145.
                p.Sprite("Background", "ui_panel", Vector2.Zero, new(600, 200 + 70 * Math.Max(1, boards.Count)), new Color(0.1f, 0.12f, 0.2f), depth: 1);
                p.Label("Title", "Leaderboards", new(0, 40 + 35 * Math.Max(1, boards.Count)), 34, depth: 2);
                if (boards.Count == 0) p.Label("Empty", "-", Vector2.Zero, 26, depth: 2);
                for (int i = 0; i < boards.Count; i++)
                    p.Label($"Board {i}", string.Format(CultureInfo.InvariantCulture, "{0}   [ffff00]{1:N0}", boards[i].BoardId, boards[i].Best),
                        new(0, 35 * (boards.Count - 1) - 70 * i), 26, depth: 2);
                p.Button(CloseButtonName, "ui_button", new(0, -40 - 35 * Math.Max(1, boards.Count)), new(200, 60), "OK", 26, depth: 2,
                    onClick: () => World.Current?.Destroy(root));
            }));
        root = tree.Root;
    }
}
