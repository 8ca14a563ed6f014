/*
 * Holds shared clips whose lambdas keep no state: they compute angles and offsets from the clip
 * time, Run also from a parameter, and hand them to PrimitiveRig.Pose as offsets from rest.
 * AnimationClip.Sample has already wrapped the time of looping clips and capped that of the others
 * at their length. A part that a clip does not pose returns to rest when the animator ends the
 * sample. The divisors inside the lambdas repeat the clip lengths, so change both together.
 */
using System.Numerics;

namespace IdleHero.Engine.Animation;

/// <summary>
/// The motions of primitive figures: poses as sums of sines over the clip's time. "Speed" (when set
/// above 0) speeds up the run, so a faster mover strides faster.
/// </summary>
public static class ProceduralClips
{
    private const float Tau = MathF.Tau;

    public static readonly AnimationClip Idle = new("Idle", 2f, true, static (rig, t, _) =>
    {
        // One sine cycle fills the 2 s clip, so the wrap from end to start shows no jump. At 0.5 s
        // breath is 1: the body is 0.02 up and the arms are at -8 and 8 degrees.
        float breath = MathF.Sin(t / 2f * Tau);
        rig.Pose(RigPart.Body, Vector3.Zero, new Vector3(0, breath * 0.02f, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(0, 0, -5 - breath * 3));
        rig.Pose(RigPart.ArmRight, new Vector3(0, 0, 5 + breath * 3));
    });

    public static readonly AnimationClip Run = new("Run", 0.6f, true, static (rig, t, a) =>
    {
        float speed = a.GetFloat("Speed");
        // Speed 4 is the normal stride; 2 or less halves the rate, 8 or more doubles it, and an
        // unset or zero Speed gives 1.
        float rate = speed > 0 ? Math.Clamp(speed / 4f, 0.5f, 2f) : 1f;
        float s = MathF.Sin(t / 0.6f * Tau * rate);
        // The absolute value lifts the body twice per stride cycle, once for each leg's swing.
        rig.Pose(RigPart.Body, new Vector3(8, 0, 0), new Vector3(0, MathF.Abs(s) * 0.05f, 0));
        rig.Pose(RigPart.LegLeft, new Vector3(s * 35, 0, 0));
        rig.Pose(RigPart.LegRight, new Vector3(-s * 35, 0, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(-s * 30, 0, -8));
        rig.Pose(RigPart.ArmRight, new Vector3(s * 30, 0, 8));
    });

    /// <summary>A swing of the right arm from high behind to low in front.</summary>
    public static readonly AnimationClip Attack = new("Attack", 0.4f, false, static (rig, t, _) =>
    {
        float p = t / 0.4f;
        // Both branches give -120 at p = 0.3, so the wind-up joins the strike without a jump. The
        // strike then eases through -25 at p = 0.65 to 70 at the end.
        float swing = p < 0.3f ? -120f * (p / 0.3f) : -120f + 190f * Smooth((p - 0.3f) / 0.7f);
        rig.Pose(RigPart.ArmRight, new Vector3(swing, 0, 10));
        rig.Pose(RigPart.Body, new Vector3(0, -20 + 40 * Smooth(p), 0));
    });

    /// <summary>
    /// Spins are whole turns, so the body faces its rest direction again when the clip ends;
    /// another angle would snap on the return to rest.
    /// </summary>
    public static readonly AnimationClip Skill1 = Skill("Skill1", 0.6f, spin: 360f, raise: 60f);
    public static readonly AnimationClip Skill2 = Skill("Skill2", 0.7f, spin: 0f, raise: 160f);
    public static readonly AnimationClip Skill3 = Skill("Skill3", 0.8f, spin: 720f, raise: 120f);

    /// <summary>Leaning far forward with the arms swept back.</summary>
    public static readonly AnimationClip Dash = new("Dash", 0.45f, false, static (rig, t, _) =>
    {
        // Half a sine wave: 0 at the start, 1 at 0.225 s, 0 at the end, so the figure leaves rest
        // and comes back to it within the clip.
        float lean = MathF.Sin(MathF.Min(1f, t / 0.45f) * MathF.PI);
        rig.Pose(RigPart.Body, new Vector3(45 * lean, 0, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(60 * lean, 0, -20));
        rig.Pose(RigPart.ArmRight, new Vector3(60 * lean, 0, 20));
        rig.Pose(RigPart.LegLeft, new Vector3(-30 * lean, 0, 0));
        rig.Pose(RigPart.LegRight, new Vector3(20 * lean, 0, 0));
    });

    /// <summary>A hop from leg to leg with crossed arms circling overhead.</summary>
    public static readonly AnimationClip DanceGallop = new("Gangnam", 2f, false, static (rig, t, _) =>
    {
        // A beat lasts 0.5 s, so four fit the clip, and the sway at half that rate also ends on a
        // zero.
        float beat = t / 0.5f * Tau;
        float hop = MathF.Abs(MathF.Sin(beat));
        rig.Pose(RigPart.Body, new Vector3(0, 0, MathF.Sin(beat / 2) * 6), new Vector3(0, hop * 0.12f, 0));
        // Max drops the negative half of the wave, so the left leg lifts in the first half of a
        // beat and the right leg in the second.
        rig.Pose(RigPart.LegLeft, new Vector3(MathF.Max(0, MathF.Sin(beat)) * -40, 0, 0));
        rig.Pose(RigPart.LegRight, new Vector3(MathF.Max(0, -MathF.Sin(beat)) * -40, 0, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(-70, 0, -30 + MathF.Sin(beat * 2) * 15));
        rig.Pose(RigPart.ArmRight, new Vector3(-70, 0, 30 - MathF.Sin(beat * 2) * 15));
    });

    /// <summary>Bouncing knees, a side-to-side sway and pumping arms.</summary>
    public static readonly AnimationClip DanceBounce = new("HipHop", 2f, false, static (rig, t, _) =>
    {
        float beat = t / 0.4f * Tau;
        // The negated absolute value only lowers the body, by up to 0.08, in time with both legs
        // bending together.
        rig.Pose(RigPart.Body, new Vector3(10, MathF.Sin(beat / 2) * 25, 0), new Vector3(MathF.Sin(beat / 2) * 0.08f, -MathF.Abs(MathF.Sin(beat)) * 0.08f, 0));
        rig.Pose(RigPart.Head, new Vector3(MathF.Sin(beat) * 15, 0, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(-90 - MathF.Sin(beat) * 40, 0, -10));
        rig.Pose(RigPart.ArmRight, new Vector3(-90 + MathF.Sin(beat) * 40, 0, 10));
        rig.Pose(RigPart.LegLeft, new Vector3(-MathF.Abs(MathF.Sin(beat)) * 20, 0, -5));
        rig.Pose(RigPart.LegRight, new Vector3(-MathF.Abs(MathF.Sin(beat)) * 20, 0, 5));
    });

    /// <summary>A monster's lunge: body thrown forward, both arms clawing down.</summary>
    public static readonly AnimationClip MonsterAttack = new("MonsterAttack", 0.5f, false, static (rig, t, _) =>
    {
        float p = MathF.Sin(MathF.Min(1f, t / 0.5f) * MathF.PI);
        rig.Pose(RigPart.Body, new Vector3(30 * p, 0, 0), new Vector3(0, 0, 0.25f * p));
        rig.Pose(RigPart.ArmLeft, new Vector3(-100 * p, 0, -10));
        rig.Pose(RigPart.ArmRight, new Vector3(-100 * p, 0, 10));
    });

    /// <summary>Toppling backwards and staying down.</summary>
    public static readonly AnimationClip Death = new("Death", 0.8f, false, static (rig, t, _) =>
    {
        // Eases to 1 and stays there: the clip does not loop, so later frames pose the fallen
        // figure again instead of letting it return to rest.
        float p = Smooth(MathF.Min(1f, t / 0.8f));
        rig.Pose(RigPart.Body, new Vector3(-85 * p, 0, 0), new Vector3(0, -0.6f * p, -0.2f * p));
        rig.Pose(RigPart.ArmLeft, new Vector3(-60 * p, 0, -40 * p));
        rig.Pose(RigPart.ArmRight, new Vector3(-60 * p, 0, 40 * p));
        rig.Pose(RigPart.LegLeft, new Vector3(-20 * p, 0, 0));
        rig.Pose(RigPart.LegRight, new Vector3(-10 * p, 0, 0));
    });

    /// <summary>A skill pose: arms raised, an optional spin of the body, and a stamp at the end.</summary>
    private static AnimationClip Skill(string name, float length, float spin, float raise) => new(name, length, false, (rig, t, _) =>
    {
        float p = MathF.Min(1f, t / length);
        float up = MathF.Sin(p * MathF.PI);
        // The turn follows Smooth and ends at the full spin, while the lift follows up and ends at
        // 0. Halfway through Skill1 the body has turned 180 degrees and the arms are at -60.
        rig.Pose(RigPart.Body, new Vector3(0, spin * Smooth(p), 0), new Vector3(0, up * 0.15f, 0));
        rig.Pose(RigPart.ArmLeft, new Vector3(-raise * up, 0, -30 * up));
        rig.Pose(RigPart.ArmRight, new Vector3(-raise * up, 0, 30 * up));
        rig.Pose(RigPart.LegLeft, new Vector3(-15 * up, 0, 0));
    });

    /// <summary>
    /// Eases 0 to 1 with no speed at either end; 0.25 gives about 0.156. Keep x within 0 to 1,
    /// since the curve turns back beyond: 2 gives -4.
    /// </summary>
    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
