namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>The game's requests to the screen; the window backend applies them.</summary>
    public ScreenSettings Screen { get; } = new();
}
