using System.Numerics;
using System.Reflection;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>A rule of the running game broken at a frame.</summary>
public sealed class InvariantException(string message) : Exception(message);

/// <summary>
/// The rules every frame of a played game keeps, checked after each frame: no count of the record
/// negative or past its bound, no fill or ratio that is not a number, the stage within 1 and the
/// highest, at most one living boss, at most one main-menu panel open and each open flag matching
/// its panel, no label showing a number that is not one, and no text looked up that the table lacks.
/// </summary>
public sealed class Invariants
{
    private static readonly FieldInfo[] RecordFields = typeof(QvkCommon).GetFields(BindingFlags.Public | BindingFlags.Instance);
    private static readonly (string Name, Func<QvkCommon, int> Get)[] Ints = Getters<int>();
    private static readonly (string Name, Func<QvkCommon, long> Get)[] Longs = Getters<long>();
    private static readonly (string Name, Func<QvkCommon, float> Get)[] Floats = Getters<float>();
    private static readonly (string Name, Func<QvkCommon, BigInteger> Get)[] Bigs = Getters<BigInteger>();
    private static readonly (string Name, Func<QvkCommon, int[]> Get)[] IntArrays = Getters<int[]>();

    // Reading every field of the record every frame by reflection would cost more than the frame.
    private static (string, Func<QvkCommon, T>)[] Getters<T>()
    {
        var list = new List<(string, Func<QvkCommon, T>)>();
        foreach (var f in RecordFields.Where(f => f.FieldType == typeof(T)))
        {
            var p = System.Linq.Expressions.Expression.Parameter(typeof(QvkCommon));
            list.Add((f.Name, System.Linq.Expressions.Expression.Lambda<Func<QvkCommon, T>>(System.Linq.Expressions.Expression.Field(p, f), p).Compile()));
        }
        return list.ToArray();
    }

    // Fields whose lowest value is below 0 on purpose: -1 is "nothing equipped".
    private static readonly Dictionary<string, int> Floors = new(StringComparer.Ordinal) { ["EQUIPPED_GEAR_IDX"] = -1 };

    /// <summary>Frames a cleared stage may stand one past the highest: the stage clear counts the stage
    /// up at once and the highest follows when the next stage starts (after a restart in place or a
    /// reload of the scene).</summary>
    public const int ClearGraceFrames = 300;

    private int _missingSeen;
    private int _pastHighestFrames;

    /// <summary>The longest run of frames seen with the stage one past the highest.</summary>
    public int LongestPastHighest { get; private set; }

    /// <summary>Frames checked so far.</summary>
    public long Checked { get; private set; }

    /// <summary>Checks the world after a frame; throws <see cref="InvariantException"/> with what broke.</summary>
    public void Check(World world, PlayLog log, long frame)
    {
        Checked++;
        if (log.MissingTexts.Count > _missingSeen)
        {
            string line = log.MissingTexts[_missingSeen];
            _missingSeen = log.MissingTexts.Count;
            Fail(frame, $"a label asked for a missing text: {line}");
        }
        if (Current(world, ref _record) is { } record)
        {
            CheckRecord(record, frame);
            // Counted in the play scene only: a save taken between a clear and the next start may hold
            // the overshoot, and the lobby of the next process shows it until the play scene starts.
            if (record.CURRENT_STAGE == record.HIGHEST_STAGE + 1 && Current(world, ref _ui) is not null)
            {
                LongestPastHighest = Math.Max(LongestPastHighest, ++_pastHighestFrames);
                if (_pastHighestFrames > ClearGraceFrames) Fail(frame, $"stage {record.CURRENT_STAGE} has stood past the highest {record.HIGHEST_STAGE} for {_pastHighestFrames} frames");
            }
            else _pastHighestFrames = 0;
        }
        if (Current(world, ref _ui) is { } ui)
        {
            CheckMenus(ui, frame);
            CheckBosses(ui, frame);
        }
        // The widgets are read every 15th frame: a fill or text goes wrong for longer than that.
        if (frame % 15 == 0) CheckWidgets(world, frame);
    }

    private QvkCommon? _record;
    private ScenePlayUI? _ui;
    private Scene? _scene;

    // The scene's one instance, looked up again only when the scene changed or it went away.
    private T? Current<T>(World world, ref T? cached) where T : Component
    {
        if (!ReferenceEquals(world.ActiveScene, _scene)) { _scene = world.ActiveScene; _record = null; _ui = null; }
        if (cached is { IsDestroyed: false }) return cached;
        return cached = world.FindObjectOfType<T>();
    }

    /// <summary>Resets the per-process state when a new process starts.</summary>
    public void NewProcess()
    {
        _missingSeen = 0;
        _scene = null;
    }


    public static void CheckRecord(QvkCommon r, long frame)
    {
        foreach (var (name, get) in Ints)
        {
            int i = get(r);
            if (i < Floors.GetValueOrDefault(name)) Fail(frame, $"{name} is {i}");
        }
        foreach (var (name, get) in Longs)
            if (get(r) is var l && l < 0) Fail(frame, $"{name} is {l}");
        foreach (var (name, get) in Floats)
            if (get(r) is var x && (!float.IsFinite(x) || x < 0)) Fail(frame, $"{name} is {x}");
        foreach (var (name, get) in Bigs)
            if (get(r) is var b && (b.Sign < 0 || b > PlayerRecordFormat.MaxBig)) Fail(frame, $"{name} is {b}");
        foreach (var (name, get) in IntArrays)
        {
            var a = get(r);
            int floor = Floors.GetValueOrDefault(name);
            for (int k = 0; k < a.Length; k++)
                if (a[k] < floor) Fail(frame, $"{name}[{k}] is {a[k]}");
        }
        if (r.LV < 1) Fail(frame, $"LV is {r.LV}");
        CheckStage(frame, "stage", r.CURRENT_STAGE, r.HIGHEST_STAGE + 1);
        CheckStage(frame, "gold dungeon stage", r.GOLD_DUN_CURRENT_STAGE, r.GOLD_DUN_HIGHEST_STAGE + 1);
        CheckStage(frame, "experience dungeon stage", r.EXP_DUN_CURRENT_STAGE, r.EXP_DUN_HIGHEST_STAGE + 1);
    }

    private static void CheckStage(long frame, string what, int current, int highest)
    {
        if (current < 1 || current > highest) Fail(frame, $"{what} {current} is outside 1..{highest}");
    }

    private static void CheckMenus(ScenePlayUI ui, long frame)
    {
        int open = 0;
        for (int i = 0; i < ui.menuOpen.Length; i++)
        {
            if (ui.menuOpen[i]) open++;
            if (ui.mainMenuPanels[i] is { IsDestroyed: false } panel && panel.ActiveSelf != ui.menuOpen[i])
                Fail(frame, $"main-menu panel {i} ({panel.Name}) shows {panel.ActiveSelf} but its flag says {ui.menuOpen[i]}");
        }
        if (open > 1) Fail(frame, $"{open} main-menu panels are open at once: {string.Join(",", ui.menuOpen)}");
    }

    // Every monster, the boss too, stands under the scene's enemy pool.
    private static void CheckBosses(ScenePlayUI ui, long frame)
    {
        if (ui.enemyPool is not { IsDestroyed: false } pool) return;
        int bosses = 0;
        var t = pool.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject is { ActiveInHierarchy: true } go && go.GetComponent<KvtEnemyControl>() is { mobKind: 5, IsDead: false })
                bosses++;
        if (bosses > 1) Fail(frame, $"{bosses} bosses stand at once");
    }

    private static void CheckWidgets(World world, long frame)
    {
        foreach (var s in world.FindObjectsOfType<UiSprite>())
            if (!float.IsFinite(s.FillAmount)) Fail(frame, $"sprite {s.GameObject.Name} has fill {s.FillAmount}");
        foreach (var p in world.FindObjectsOfType<UiProgressBar>())
            if (!float.IsFinite(p.Value)) Fail(frame, $"bar {p.GameObject.Name} has value {p.Value}");
        foreach (var l in world.FindObjectsOfType<UiLabel>())
        {
            string t = l.Text;
            if (t.Contains("NaN", StringComparison.Ordinal) || t.Contains('∞') || t.Contains("Infinity", StringComparison.Ordinal))
                Fail(frame, $"label {l.GameObject.Name} shows \"{t}\"");
        }
    }

    private static void Fail(long frame, string what) => throw new InvariantException($"frame {frame}: {what}");
}
