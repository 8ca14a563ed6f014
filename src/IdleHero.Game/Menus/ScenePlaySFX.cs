/*
 * Plays the clip whose list position equals the tag's number, but only while the player record
 * exists with sound effects on.
 */
using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>One-shot sound effects by tag, on one shared source; present in both scenes.</summary>
public sealed class ScenePlaySFX : Singleton<ScenePlaySFX>
{
    public AudioSource? audioSrcDefault;
    public List<AudioClip> lstSFX = new();

    public void Play_SFX(QvConst.SFX_TAG tag, bool overlap)
    {
        var r = Singleton<QvkCommon>.Instance;
        if (r is null || !r.IS_SFX_ON || audioSrcDefault is null)
            return;
        // Without overlap, a request made while the source is playing is dropped, not queued.
        if (!overlap && audioSrcDefault.IsPlaying)
            return;
        int i = (int)tag;
        if ((uint)i < (uint)lstSFX.Count)
            audioSrcDefault.PlayOneShot(lstSFX[i]);
    }
}
