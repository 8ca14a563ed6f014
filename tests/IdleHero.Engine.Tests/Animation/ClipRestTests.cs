/*
 * Plays one clip that moves and turns all the listed parts, switches to a second that poses only
 * the left arm, and compares the figure with its rest pose. The rest pose is recorded before the
 * first step, since stepping is what applies a clip. The theory runs with two versions of the
 * second clip, one that only writes and one that reads a part before writing.
 */
using System.Numerics;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;

namespace IdleHero.Engine.Tests.Animation;

/// <summary>A clip poses from rest: the parts it leaves alone rest, whatever the clip before did to them.</summary>
public class ClipRestTests
{
    /// <summary>
    /// Shared by the first clip, the rest snapshot and the final comparison, so a part added here
    /// is covered by all three.
    /// </summary>
    private static readonly string[] Parts = [RigPart.Body, RigPart.Head, RigPart.ArmLeft, RigPart.ArmRight, RigPart.LegLeft, RigPart.LegRight];

    public static TheoryData<string> Clips() => new() { "poses the left arm", "reads the head first" };

    private static AnimationClip Second(string kind) => kind switch
    {
        "poses the left arm" => new("Arm", 1f, true, static (rig, _, _) => rig.Pose(RigPart.ArmLeft, new Vector3(0, 0, 40))),
        _ => new("Arm", 1f, true, static (rig, _, _) =>
        {
            // The head is at rest already when the clip looks at it, before anything is posed.
            if (rig.Part(RigPart.Head)!.LocalRotation != Quaternion.Identity) throw new InvalidOperationException("head not at rest");
            // Same pose as in the other version, so one set of assertions serves both.
            rig.Pose(RigPart.ArmLeft, new Vector3(0, 0, 40));
        }),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Parts_the_next_clip_leaves_alone_go_back_to_rest(string kind)
    {
        var everything = new AnimationClip("All", 1f, true, static (rig, t, _) =>
        {
            // Sets both rotation and offset, so a part that got back only one of them would still
            // differ from rest.
            foreach (var part in Parts) rig.Pose(part, new Vector3(30 + t, 20, 10), new Vector3(0.1f, 0.2f, 0.3f));
        });
        var controller = new AnimatorController("All");
        controller.AddState("All", everything);
        controller.AddState("Arm", Second(kind));
        var host = new FxHost();
        var (animator, rig) = host.Make(() =>
        {
            var go = new GameObject("figure");
            var r = PrimitiveModel.Humanoid(go.Transform, new ModelLook(Color.Red, Color.White, Color.Gray, Color.Yellow));
            var a = go.AddComponent<Animator>();
            a.Controller = controller;
            return (a, r);
        });
        var rest = Parts.ToDictionary(p => p, p => (rig.Part(p)!.LocalPosition, rig.Part(p)!.LocalRotation));
        host.Step(3);
        // Makes sure each part really left its rest pose; otherwise the comparison at the end
        // would prove nothing.
        Assert.All(Parts, p => Assert.NotEqual(rest[p], (rig.Part(p)!.LocalPosition, rig.Part(p)!.LocalRotation)));

        animator.Play("Arm");
        host.Step(1);

        var arm = rig.Part(RigPart.ArmLeft)!;
        // The second clip gives the arm a rotation but no offset, so the offset of 0.1, 0.2, 0.3
        // from the first must be gone even on the part that is posed.
        Assert.Equal(rest[RigPart.ArmLeft].LocalPosition, arm.LocalPosition);
        // An arm still at rest would give a dot of 1, while a turn of 40 degrees gives cos 20,
        // about 0.94.
        Assert.True(Quaternion.Dot(rest[RigPart.ArmLeft].LocalRotation, arm.LocalRotation) < 0.999f, "the left arm is posed");
        foreach (var p in Parts.Where(p => p != RigPart.ArmLeft))
            Assert.Equal(rest[p], (rig.Part(p)!.LocalPosition, rig.Part(p)!.LocalRotation));
    }
}
