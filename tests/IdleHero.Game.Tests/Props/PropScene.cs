using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Testing;

namespace IdleHero.Game.Tests.Props;

/// <summary>An empty scene that tests fill before it loads.</summary>
internal static class PropScene
{
    public static HeadlessHost Load(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Register("Props", build);
        host.LoadScene("Props");
        return host;
    }

    /// <summary>An audio source with a one-second clip, so playing shows on the engine clock.</summary>
    public static AudioSource Sound(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", new float[8000], 8000);
        return source;
    }
}
