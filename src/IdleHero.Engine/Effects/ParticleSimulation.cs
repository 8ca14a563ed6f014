/*
 * Keeps a world's enabled particle systems in one list, created on first use through Of, and
 * advances each by the frame's scaled delta time, with all of them drawing from one fixed-seed
 * random source in list order.
 */
namespace IdleHero.Engine.Effects;

/// <summary>Moves every enabled particle system once per frame, after late updates.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem> _systems = new();

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>The effects' own draws, apart from the game's.</summary>
    internal RandomSource Random { get; } = new(0x9A47);

    public static ParticleSimulation Of(World world)
    {
        var system = world.GetSystem<ParticleSimulation>();
        if (system is null)
        {
            system = new ParticleSimulation();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>
    /// The check keeps a repeated Add from simulating a system twice a frame.
    /// </summary>
    internal void Add(ParticleSystem p) { if (!_systems.Contains(p)) _systems.Add(p); }
    internal void Remove(ParticleSystem p) => _systems.Remove(p);

    public void Run(World world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _systems.Count; i++)
            if (!_systems[i].IsDestroyed) _systems[i].Simulate(dt, Random);
    }

    /// <summary>
    /// Run only skips destroyed systems; here they leave the list.
    /// </summary>
    public void OnSceneUnloaded(Scene scene) => _systems.RemoveAll(p => p.IsDestroyed);
}
