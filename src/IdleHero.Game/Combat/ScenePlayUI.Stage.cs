using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The life of one stage: level build, templates, the per-run reset, gauges, clear and retreat.</summary>
public sealed partial class ScenePlayUI
{
    public void CreateNewLevel(bool destroyFirst)
    {
        if (dungeon is null)
        {
            World.Log.Error("The play scene has no dungeon generator; no level is built.");
            return;
        }
        if (destroyFirst)
        {
            dungeon.DestroyDungeon();
            if (dungeonItems is not null)
                for (int i = dungeonItems.Transform.ChildCount - 1; i >= 0; i--)
                    World.Destroy(dungeonItems.Transform.GetChild(i).GameObject);
        }
        var r = Record;
        if (dungeon.Config is not GridDungeonConfig grid)
        {
            World.Log.Error("The dungeon generator's configuration is not a grid configuration; no level is built.");
            return;
        }
        grid.Seed = r.CURRENT_STAGE + 500;
        int theme = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE);
        dungeon.Themes.Clear();
        if ((uint)theme < (uint)themes.Length)
            dungeon.Themes.Add(themes[theme]);
        grid.CellCount = 1;
        StageTrace.Report(World, StageEventKind.Build, theme.ToString(), grid.Seed);
        StartCoroutine(RebuildLevel(dungeon));
    }

    public IEnumerator RebuildLevel(DungeonGenerator generator)
    {
        TogglePanelLoading(true);
        yield return null;
        generator.DestroyDungeon();
        yield return null;
        generator.Build();
        yield return null;
        RebuildEnemies();
        if (player is not null)
            UpdateCharXPLV();
        TogglePanelLoading(false);
    }

    public void RebuildEnemies() => LoadStageMobTemplates();

    public void LoadStageMobTemplates()
    {
        var r = Record;
        mobsReady = true;
        stageMobIds = Balance.PickMonsterKinds(r, World.Random);
        string? format = TemplatePathFormat(r.CURRENT_MODE);
        if (format is not null)
        {
            // Mode 4 lists nine kinds: the array grows to hold them all.
            if (mobTemplates.Length < stageMobIds.Length)
                Array.Resize(ref mobTemplates, stageMobIds.Length);
            for (int i = 0; i < stageMobIds.Length; i++)
                mobTemplates[i] = LoadTemplate(string.Format(format, stageMobIds[i]));
        }
        bossMobId = stageMobIds.Length > 0 ? stageMobIds[0] : 0;
        bossTemplate = LoadTemplate(string.Format("MobNormal/Normal_{0:000}", bossMobId));
        KeepSpareMonsters();
    }

    /// <summary>Monsters that may be up or sinking at once beyond the live ones, for the spares below.</summary>
    public const int SinkingMonsters = 10;

    /// <summary>
    /// Normal monsters and their bars are made ahead at the build, as many as may be up and sinking at
    /// once: a spawn while that number grows then makes one of them into its monster, as it makes a
    /// freed one, instead of building a new figure in the middle of the hunt. Nothing in the game sees
    /// them before (see <see cref="World.KeepSpareClones"/>).
    /// </summary>
    private void KeepSpareMonsters()
    {
        int count = maxLiveMobs + SinkingMonsters;
        for (int i = 0; i < stageMobIds.Length && i < mobTemplates.Length; i++)
            KeepSpares(mobTemplates[i], count);
        KeepSpares(bossTemplate, count);
        WarmPools();
    }

    /// <summary>What may be out at once of the pooled texts and axes of a fight: a few hits a second
    /// each make a text that rises for most of a second, pickups a line each, skills a volley.</summary>
    public const int FloatingTextsAtOnce = 12, HudTextsAtOnce = 12, AxesAtOnce = 6;

    /// <summary>Tweens running at once at the busiest: two for each text, and the interface's own.</summary>
    public const int TweensAtOnce = 96;

    /// <summary>Interface roots at once at the busiest: the texts out and the interface's own panels.</summary>
    public const int UiRootsRoom = 32;

    /// <summary>Renderers at once at the busiest, with the holes the list keeps before closing them:
    /// the monsters up and sinking, their bars, the effects and the interface.</summary>
    public const int RenderersRoom = 1024;

    /// <summary>Roots that may come into the scene after the level build: the pools of the fight and
    /// the clones that pass through the roots on their way under their pools.</summary>
    public const int RootsRoom = 32;

    /// <summary>Timers running at once at the busiest: one for each pooled effect and text that is out.</summary>
    public const int TimersAtOnce = 64;

    /// <summary>
    /// The pools of the fight made ready at the build: as large as they were in the last scene, and
    /// in any scene as large as a fight makes them (the effects shown one at a time once each), so
    /// that no hit, pickup or skill clones a new pooled object in the middle of the hunt.
    /// </summary>
    private void WarmPools()
    {
        // A tween system is not added here (that would change the order of the systems): one made later
        // makes its tweens when it is made.
        Engine.Tweens.TweenSystem.ReserveIn(World, TweensAtOnce);
        World.ReserveRoutines(TimersAtOnce);
        // Every text out is an interface root; renderers come and go with monsters and effects.
        Engine.UI.UiSystem.Of(World)?.ReserveRoots(UiRootsRoom);
        World.GetSystem<Engine.Rendering.RendererSystem>()?.Reserve(RenderersRoom);
        // The pools made ahead enter as roots at their first use, and clones pass through the roots.
        if (World.ActiveScene is { } scene) scene.EnsureRootCapacity(scene.RootObjects.Count + RootsRoom);
        PoolWarmUp.FromLastScene(World);
        PrepareTimerTexts();
        PoolWarmUp.Ahead(World, goHudText, HudTextsAtOnce);
        if (Singleton<JYN>.Instance is not { } hero) return;
        PoolWarmUp.Ahead(World, hero.floatingTextTemplate, FloatingTextsAtOnce);
        foreach (var axe in hero.goFX_Axe) PoolWarmUp.Ahead(World, axe, AxesAtOnce);
        foreach (var once in (GameObject?[])[hero.goFXLevelUp, hero.goLevelUpLabel, hero.goFXRevive])
            PoolWarmUp.Ahead(World, once, 1);
        foreach (var set in (GameObject[][])[hero.goFXSlash, hero.goFX_Roar, hero.goFX_Nova])
            foreach (var once in set) PoolWarmUp.Ahead(World, once, 1);
    }

    private void KeepSpares(GameObject? template, int count)
    {
        if (template is null) return;
        World.KeepSpareClones(template, count);
        if (template.GetComponent<KvtEnemyControl>()?.HudHPBar is { } bar) World.KeepSpareClones(bar, count);
    }

    public static string? TemplatePathFormat(int mode) => mode switch
    {
        0 => "MobNormal/Normal_{0:000}",
        1 or 2 or 3 => "MobEpic/Epic_{0:000}",
        4 => "MobBoss/Boss_{0:000}",
        _ => null,
    };

    private GameObject? LoadTemplate(string path)
    {
        var t = TemplateResources.Load(path);
        if (t is null)
            World.Log.Warning($"No monster template at {path}.");
        return t;
    }

    public void ConfirmSceneFullyLoaded()
    {
        StartCoroutine(FinallyReady());
        if (playerTransform is not null)
            spawnCentre = playerTransform.Position;
    }

    public IEnumerator FinallyReady()
    {
        yield return wait1;
    }

    public void SoftRestart()
    {
        var r = Record;
        IfThirtyDaysNotReceivedYet();
        CheckStageRewardNButton();
        CheckQuestNButtons();
        CheckSummonLvRewardNButton();
        psFullscreenFire?.Play();
        for (int i = 0; i < sprSkillCooltime.Length; i++)
        {
            if (sprSkillCooltime[i] is { } s) s.FillAmount = 1f;
            if (i < lblSkillCooltime.Length && lblSkillCooltime[i] is { } l) l.Text = "";
            if (i < QvConst.SkillCooldownLeft.Length) QvConst.SkillCooldownLeft[i] = 0;
            if (i < cooldownTicksLeft.Length) cooldownTicksLeft[i] = 0;
        }
        spawnBlocked = false;
        cooldownTickCount = dungeonSpawnCount = battleTickCount = attackTickCount = 0;
        bossWarned = false;
        QvConst.LiveMobCount = 0;
        SetCurrentStageText();
        if (lblUserBattlePower is not null)
            lblUserBattlePower.Text = string.Format("{0} [f75500]{1}", QvConst.GetText(130), XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE));

        QvConst.BossFightOn = false;
        r.BOSS_GAUGE_COUNT = 0;
        BossGaugeTarget = Balance.GetBossGaugeTarget(r.CURRENT_STAGE);
        if (sprBossGauge is not null) sprBossGauge.FillAmount = 0f;
        if (sprBossTime is not null) sprBossTime.FillAmount = 1f;
        bossTimeTicks = 0;
        bossHpBarShown = false;
        BossGaugeStep = Balance.GetBossGaugeStep(r.CURRENT_STAGE);
        UpdateBossGaugeLabel();

        switch (r.CURRENT_MODE)
        {
            case 0:
                QvConst.BossReady = false;
                if (r.HIGHEST_STAGE < r.CURRENT_STAGE)
                {
                    r.HIGHEST_STAGE = r.CURRENT_STAGE;
                    ReportStageScore(r.HIGHEST_STAGE);
                }
                break;
            case 1:
            case 2:
                QvConst.StageKills = 0;
                if (r.CURRENT_MODE == 1 && r.GOLD_DUN_HIGHEST_STAGE < r.GOLD_DUN_CURRENT_STAGE)
                    r.GOLD_DUN_HIGHEST_STAGE = r.GOLD_DUN_CURRENT_STAGE;
                if (r.CURRENT_MODE == 2 && r.EXP_DUN_HIGHEST_STAGE < r.EXP_DUN_CURRENT_STAGE)
                    r.EXP_DUN_HIGHEST_STAGE = r.EXP_DUN_CURRENT_STAGE;
                if (QvConst.DungeonJustEntered)
                {
                    QvConst.DungeonJustEntered = false;
                    if (sprDungeonTimeGauge is not null) sprDungeonTimeGauge.FillAmount = 1f;
                }
                break;
        }
        SwitchGauge();
    }

    public void SwitchGauge()
    {
        int mode = Record.CURRENT_MODE;
        if (mode == 0)
        {
            goBossGaugeFrame?.SetActive(true);
            goDungeonTimeGaugeFrame?.SetActive(false);
        }
        else if (mode is 1 or 2)
        {
            goBossGaugeFrame?.SetActive(false);
            goDungeonTimeGaugeFrame?.SetActive(true);
        }
        else
        {
            return;
        }
        goBossHPFrame?.SetActive(false);
    }

    public void UpdateBossGaugeLabel()
    {
        if (lblBossGauge is null) return;
        int count = Record.BOSS_GAUGE_COUNT;
        Span<char> text = stackalloc char[48];
        if (count >= BossGaugeTarget) lblBossGauge.Text = "[ff6600]MAX";
        else
        {
            // "count / target", as an interpolation in the current culture writes it.
            var culture = System.Globalization.CultureInfo.CurrentCulture;
            if (count.TryFormat(text, out int n, default, culture) && BossGaugeTarget.TryFormat(text[(n + 3)..], out int m, default, culture))
            {
                " / ".CopyTo(text[n..]);
                lblBossGauge.SetText(text[..(n + 3 + m)]);
            }
        }
    }

    // The particles of the boss-ready effect, found into a list kept for the next call.
    private readonly List<Engine.Effects.ParticleSystem> bossReadyParticles = new();

    public void ShowBossGauge(bool ready)
    {
        if (ready)
        {
            if (goBossReadyFX is not null)
            {
                goBossReadyFX.GetComponentsInChildren(true, bossReadyParticles);
                foreach (var ps in bossReadyParticles)
                    ps.Play();
            }
            QvConst.BossReady = true;
            StageTrace.Report(World, StageEventKind.BossReady, "", Record.BOSS_GAUGE_COUNT);
        }
        goBossGaugeFrame?.SetActive(ready);
    }
}
