using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>The play scene's looping music: the stage loop, and the shop's while its panel is open.</summary>
public sealed class ScenePlayBGM : Singleton<ScenePlayBGM>
{
    public AudioSource? audioSrcDefault;
    public List<AudioClip> lstBGM = new();

    protected override void Start()
    {
        if (Singleton<QvkCommon>.Instance is { IS_BGM_ON: true })
            Play_BGM(QvConst.BGM_TAG.STAGE, 1f);
        else
            Stop_BGM();
    }

    public void Play_BGM(QvConst.BGM_TAG tag, float volume)
    {
        if (Singleton<QvkCommon>.Instance is not { IS_BGM_ON: true } || audioSrcDefault is null)
            return;
        int i = (int)tag;
        if ((uint)i >= (uint)lstBGM.Count) return;
        audioSrcDefault.Stop();
        audioSrcDefault.Clip = lstBGM[i];
        audioSrcDefault.Loop = true;
        audioSrcDefault.Volume = volume;
        audioSrcDefault.Play();
    }

    public void Stop_BGM() => audioSrcDefault?.Stop();

    /// <summary>Music on: the stage music starts when nothing plays (switched on, or stopped); what plays
    /// already goes on, so a settings refresh never restarts it. Music off: stopped.</summary>
    public void CheckSoundOnOff()
    {
        if (Singleton<QvkCommon>.Instance is not { IS_BGM_ON: true })
            Stop_BGM();
        else if (audioSrcDefault is not { IsPlaying: true })
            Play_BGM(QvConst.BGM_TAG.STAGE, 1f);
    }
}
