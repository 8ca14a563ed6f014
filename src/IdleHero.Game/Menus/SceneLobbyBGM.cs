/*
 * Plays the lobby track in a loop from scene start when the music setting is on, and otherwise
 * stops the source.
 */
using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>The lobby's one music loop.</summary>
public sealed class SceneLobbyBGM : Component
{
    public AudioSource? audioSrcDefault;
    public AudioClip? bgmLobby;

    protected override void Start()
    {
        if (Singleton<QvkCommon>.Instance is { IS_BGM_ON: true })
            Play_BGM(1f);
        else
            Stop_BGM();
    }

    public void Play_BGM(float volume)
    {
        // Tested again for callers other than Start; with music off, or no settings object, source
        // or clip, the source is left as it was.
        if (Singleton<QvkCommon>.Instance is not { IS_BGM_ON: true } || audioSrcDefault is null || bgmLobby is null)
            return;
        audioSrcDefault.Clip = bgmLobby;
        audioSrcDefault.Loop = true;
        audioSrcDefault.Volume = volume;
        audioSrcDefault.Play();
    }

    public void Stop_BGM() => audioSrcDefault?.Stop();
}
