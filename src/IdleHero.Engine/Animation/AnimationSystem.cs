/*
 * Keeps a world's list of enabled animators, which Animator's OnEnable and OnDisable fill and
 * empty through Of, and ticks them by the world's delta time each frame.
 */
namespace IdleHero.Engine.Animation;

/// <summary>Advances every enabled animator once per frame, in the animation phase.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();

    public FramePhase Phase => FramePhase.Animation;

    public static AnimationSystem Of(World world)
    {
        var system = world.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            world.AddSystem(system);
        }
        return system;
    }

    internal void Add(Animator a) { if (!_animators.Contains(a)) _animators.Add(a); }
    internal void Remove(Animator a) => _animators.Remove(a);

    public void Run(World world)
    {
        float dt = world.Time.DeltaTime;
        // Indexed, with Count read anew, because state callbacks inside Tick may enable or disable
        // animators, and a foreach would throw on the changed list.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsDestroyed) continue;
            try { a.Tick(dt); }
            catch (Exception e) { world.Report(e, $"{a}"); }
        }
    }

    public void OnSceneUnloaded(Scene scene) => _animators.RemoveAll(a => a.IsDestroyed);
}
