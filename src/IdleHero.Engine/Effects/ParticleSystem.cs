using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

/// <summary>Where a particle system's particles live.</summary>
public enum ParticleSpace
{
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
    /// <summary>Particles move along with the object.</summary>
    Local,
    /// <summary>
    /// Particles are interface squares, placed like a widget: they fly out from the emitter's position
    /// in its panel (interface units, x right, y down from there), move along with it, draw in their
    /// panel's turn at <see cref="ParticleSystem.Depth"/> and are cut by the panel's clip. Only
    /// emitters below an active interface root draw.
    /// </summary>
    Interface,
}

/// <summary>
/// A small CPU particle effect: bursts and a steady rate of camera-facing squares flying out from its
/// object, falling with gravity and fading from the start colour to the end colour over their life.
/// Simulated every frame after late updates on the scaled engine clock, headless too; drawn only
/// when the world renders. Randomness comes from the effects' own generator.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    // Emptied by a copy (see OnCloned), so a reused clone keeps the buffer it grew.
    [KeptWhenReused] private Particle[] _particles = new Particle[16];
    private int _count;
    private float _emitCarry;
    private float _time;
    private bool _burstDone;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;

    /// <summary>Start playing every time the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    public Vector2 StartLifetime { get; set; } = new(1f, 1f);
    public Vector2 StartSpeed { get; set; } = new(2f, 2f);
    public Vector2 StartSize { get; set; } = new(0.2f, 0.2f);
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; by default the start colour, faded out.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Multiplier of gravity (9.81 units per second squared, down).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Interface space: draw order within the panel, as a widget's depth.</summary>
    public int Depth { get; set; }

    /// <summary>Particles start within this distance of the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle in degrees around the object's forward axis that particles fly within; 180 is every way.</summary>
    public float ConeAngle { get; set; } = 180f;

    /// <summary>Emitting: between <see cref="Play"/> and <see cref="Stop"/>, or the end of a non-looping cycle.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _time;

    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
        _emitCarry = 0f;
        _burstDone = false;
        MakeRoom();
    }

    /// <summary>
    /// Grows the buffer ahead, at a start of play, to what the settings can keep alive at once (in the
    /// sizes the growth in <c>Spawn</c> would reach), so a play does not grow it in the middle of its run.
    /// Only the room changes: the particles are the same.
    /// </summary>
    private void MakeRoom()
    {
        int cap = Math.Max(16, MaxParticles);
        int need = Math.Min(cap, MostAlive());
        int size = _particles.Length;
        if (size >= need) return;
        while (size < need) size = Math.Min(cap, Math.Max(16, size * 2));
        Array.Resize(ref _particles, size);
    }

    /// <summary>Most particles alive at once from the steady rate and the bursts: a particle lives at
    /// most its longest lifetime and a frame more (0.1 s is kept for that frame).</summary>
    private int MostAlive()
    {
        float life = MathF.Max(MathF.Max(StartLifetime.X, StartLifetime.Y), 1e-3f) + 0.1f;
        float emitting = Loop ? life : MathF.Min(life, MathF.Max(0f, Duration));
        double fromRate = Math.Ceiling((double)MathF.Max(0f, RateOverTime) * emitting) + 1;
        double cycles = Loop && Duration > 0f ? Math.Floor(life / Duration) + 2 : 1;
        double most = fromRate + Math.Max(0, Burst) * cycles;
        return most >= int.MaxValue ? int.MaxValue : (int)most;
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Of(World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Of(World).Remove(this);
    }

    protected internal override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // The copy already holds an array of its own.
        Array.Clear(_particles);
        _count = 0;
        IsPlaying = false;
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }
}
