using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.State;

/// <summary>Asks its camera for a depth image when it keeps none, for effects that read depth.</summary>
public sealed class EnableCameraDepthInForward : Component
{
    protected override void Start()
    {
        if (GetComponent<Camera>() is { DepthTextureMode: DepthTextureMode.None } camera)
            camera.DepthTextureMode = DepthTextureMode.Depth;
    }
}
