namespace IdleHero.Engine.Animation;

/// <summary>
/// A procedural motion of a primitive figure: given the time into the clip (seconds) it poses the
/// rig, and may read the animator's parameters (a run clip speeds up with "Speed", say).
/// </summary>
public sealed class AnimationClip
{
    private readonly Action<PrimitiveRig, float, Animator>? _sample;

    public AnimationClip(string name, float length, bool loop, Action<PrimitiveRig, float, Animator>? sample)
    {
        Name = name;
        Length = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts a positive time");
        Loop = loop;
        _sample = sample;
    }

    public string Name { get; }

    /// <summary>Seconds one play of the clip lasts.</summary>
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Poses the rig at <paramref name="time"/> seconds (wrapped when looping, held at the end otherwise).</summary>
    public void Sample(PrimitiveRig rig, float time, Animator animator)
    {
        float t = Loop ? time % Length : MathF.Min(time, Length);
        _sample?.Invoke(rig, t, animator);
    }

    public override string ToString() => Name;
}
