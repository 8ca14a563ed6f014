using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Combat;

/// <summary>
/// One simulated minute of normal hunting (1,800 frames, drawing off) at a given stage, and the
/// logic of one worst battle frame: 30 monsters around the hero while every skill fires.
/// </summary>
[MemoryDiagnoser]
public class StageBenchmarks
{
    private StageSimulation _hunt = null!;
    private StageSimulation _worst = null!;

    [Params(1, 10, 20, 30)]
    public int Stage;

    [GlobalSetup]
    public void Setup()
    {
        _hunt = new StageSimulation(Stage, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = Stage;
            // Strong enough to clear about a stage a minute, so the minute holds kills, bosses and clears.
            r.UpgAtkLv[0] = (int)Math.Min(int.MaxValue / 20, 20 * Math.Pow(1.45, Stage));
        }, EnglishTexts()) { Recording = false };
        _hunt.RunSeconds(5);

        _worst = new StageSimulation(Stage + 1000, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = Stage;
            r.AUTO_BATTLE = false;
            r.PASSIVE_SKILL_UNLOCKED = [true, true, true];
        }, EnglishTexts()) { Recording = false };
        _worst.InFrame(() => _worst.Controller.maxLiveMobs = 30);
        _worst.RunUntil(() => QvConst.LiveMobCount >= 30, 60);
        _worst.InFrame(() => new GameObject("EverySkill").AddComponent<EverySkill>());
        _worst.RunSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _hunt.Dispose();
        _worst.Dispose();
    }

    /// <summary>A simulated minute; 60 ms or less is 1,000 times real time.</summary>
    [Benchmark]
    public void HuntingMinute() => _hunt.Host.Step(1800);

    /// <summary>One frame with 30 monsters listed, all of them unkillable, and all seven skills firing.</summary>
    [Benchmark]
    public void WorstBattleFrame() => _worst.Host.Step();

    private static string? EnglishTexts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        string? path = dir is null ? null : Path.Combine(dir.FullName, "assets", "Resources", "CSV", "vorn_common_eng.txt");
        return path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Every frame: keeps the monsters alive, makes every slot ready and fires all skills, and
    /// runs a battle and an attack step on top of the routines' own.</summary>
    private sealed class EverySkill : Component
    {
        private static readonly BigInteger Endless = BigInteger.Pow(10, 40);

        protected internal override void Update()
        {
            var ui = Singleton<ScenePlayUI>.Instance!;
            var skills = Singleton<ScenePlaySkillBasic>.Instance!;
            foreach (var unit in ui.dicEnemies.Values)
                if (unit.monsterObject?.GetComponent<KvtEnemyControl>() is { } e && e.MobHP < Endless)
                    e.MobHP = e.MobHPMax = Endless;
            Array.Clear(ui.cooldownTicksLeft);
            ui.mobAround = true;
            for (int k = 0; k <= 6; k++) skills.AutoPress(k);
            ui.BattleStep();
        }
    }
}
