using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Combat;

/// <summary>Starting records and lookups shared by the stage scenarios.</summary>
internal static class Stage
{
    private static readonly Lazy<string> English = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        return File.ReadAllText(Path.Combine(dir!.FullName, "assets", "Resources", "CSV", "vorn_common_eng.txt"));
    });

    public static StageSimulation Start(int seed, Action<QvkCommon> setup) => new(seed, setup, English.Value);

    /// <summary>The English text resource as shipped.</summary>
    public static string EnglishTexts => English.Value;

    /// <summary>A hunting record at <paramref name="stage"/>; <paramref name="attack"/> upgrade steps make kills quick.</summary>
    public static Action<QvkCommon> Hunt(int stage, int attack = 0, bool autoBattle = true, bool autoSkill = true) => r =>
    {
        r.CURRENT_MODE = 0;
        r.CURRENT_STAGE = stage;
        r.HIGHEST_STAGE = stage;
        r.AUTO_BATTLE = autoBattle;
        r.AUTO_SKILL = autoSkill;
        r.UpgAtkLv[0] = attack;
    };

    public static string Text(int id) => QvConst.GetText(id);

    /// <summary>Runs through the loading scene and its bar until the play scene is back (at once when no
    /// reload is under way), then <paramref name="seconds"/> more.</summary>
    public static void RunThroughLoading(this StageSimulation sim, double seconds)
    {
        Assert.True(sim.RunUntil(() => sim.World.ActiveScene?.Name == PlayScene.Name, 5), "the play scene did not come back");
        sim.RunSeconds(seconds);
    }

    /// <summary>Whether a banner text reached the player: on a label of the scene, or in the log where no banner exists yet.</summary>
    public static bool Shown(this StageSimulation sim, string text) =>
        sim.Host.Log.Lines.Any(l => l.Message.Contains(text))
        || sim.World.FindObjectsOfType<IdleHero.Engine.UI.UiLabel>().Any(l => l.Text.Contains(text));

    public static StageEvent? Last(this StageSimulation sim, StageEventKind kind) =>
        sim.Trace.LastOrDefault(e => e.Kind == kind) is { Kind: var k } e && k == kind ? e : null;

    /// <summary>Makes the standing boss unkillable by the hero (its bar still reads full).</summary>
    public static KvtEnemyControl Harden(this ScenePlayUI ui)
    {
        var boss = ui.enemyBoss!.GetComponent<KvtEnemyControl>()!;
        boss.MobHPMax = boss.MobHP = System.Numerics.BigInteger.Pow(10, 30);
        return boss;
    }
}
