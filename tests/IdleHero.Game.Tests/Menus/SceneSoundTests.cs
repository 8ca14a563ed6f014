/*
 * Runs a quiet stage and checks its sound effects, its music, the save on pause and the back key.
 * Tests get the scene's sound components from the world, act inside InFrame and read the audio
 * sources' state.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Menus;

/// <summary>Effects by tag on one source, the play-scene music and the scene's pause and back key.</summary>
public class SceneSoundTests
{
    /// <summary>
    /// Hunting without automatic battle or skills keeps the fight from adding sounds of its own.
    /// The extra setup runs last, so it can override what Hunt wrote.
    /// </summary>
    private static StageSimulation Quiet(Action<QvkCommon>? more = null) => Stage.Start(1, r =>
    {
        Stage.Hunt(1, autoBattle: false, autoSkill: false)(r);
        more?.Invoke(r);
    });

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 2)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void TwoEffectsInOneInstantMixOnlyWithOverlap(bool effectsOn, bool overlap, int voices)
    {
        using var sim = Quiet(r => r.IS_SFX_ON = effectsOn);
        var sfx = sim.World.FindObjectOfType<ScenePlaySFX>()!;
        // Both plays happen inside one frame, so the first effect cannot end before the second
        // starts; without overlap one voice remains.
        int sounding = sim.InFrame(() =>
        {
            sfx.Play_SFX(QvConst.SFX_TAG.CONFIRM, overlap);
            sfx.Play_SFX(QvConst.SFX_TAG.CONFIRM, overlap);
            return sfx.audioSrcDefault!.VoiceCount;
        });
        Assert.Equal(voices, sounding);
        Assert.Equal(14, sfx.lstSFX.Count);
    }

    [Fact]
    public void MusicOffKeepsTheShopSilentAndSwitchingItOnStartsTheStageLoop()
    {
        using var sim = Quiet(r => r.IS_BGM_ON = false);
        var bgm = sim.World.FindObjectOfType<ScenePlayBGM>()!;
        Assert.False(bgm.audioSrcDefault!.IsPlaying);
        sim.InFrame(() => bgm.Play_BGM(QvConst.BGM_TAG.SHOP, 1f));
        Assert.False(bgm.audioSrcDefault.IsPlaying);
        sim.InFrame(() =>
        {
            sim.Record.IS_BGM_ON = true;
            bgm.CheckSoundOnOff();
        });
        Assert.True(bgm.audioSrcDefault.IsPlaying);
        Assert.True(bgm.audioSrcDefault.Loop);
        // The stage clip plays although the shop's was requested last while music was off.
        Assert.Same(bgm.lstBGM[(int)QvConst.BGM_TAG.STAGE], bgm.audioSrcDefault.Clip);
    }

    [Fact]
    public void EveryPauseSavesTheRecord()
    {
        using var sim = Quiet();
        string save = Path.Combine(sim.World.App.PersistentDataPath, $"{QvConst.LocalSavePrefix}.{StateObjects.RecordObjectName}");
        // Two rounds, because the first resume is tracked separately and a later pause must save
        // as well.
        for (int i = 0; i < 2; i++)
        {
            // Deleted before each pause, so the file's presence proves that this pause wrote it.
            File.Delete(save);
            sim.InFrame(() => sim.World.RaisePause(true));
            Assert.True(File.Exists(save));
            sim.InFrame(() => sim.World.RaisePause(false));
        }
        Assert.True(sim.World.FindObjectOfType<ScenePlayManager>()!.FirstResumeHandled);
    }

    /// <summary>
    /// One voice is expected in both rows: either the key's own sound, or the earlier effect with
    /// nothing added by the key.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void TheBackKeyConfirmsUnlessAnEffectStillSounds(bool effectSounding, int voices)
    {
        using var sim = Quiet();
        var sfx = sim.World.FindObjectOfType<ScenePlaySFX>()!;
        if (effectSounding)
            sim.InFrame(() => sfx.Play_SFX(QvConst.SFX_TAG.SPEND, true));
        sim.Host.Step(input => input.PressKey(Key.Escape));
        Assert.Equal(voices, sfx.audioSrcDefault!.VoiceCount);
    }
}
