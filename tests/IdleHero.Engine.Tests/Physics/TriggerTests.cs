/*
 * Checks which enter and exit callbacks trigger colliders deliver, and in what order. Small
 * scripts run against a fresh TriggerRig, whose listeners write to one shared journal; the theory
 * takes a script's name and expected journal from Cases, finds the script in Scenarios, runs it
 * and compares the joined entries. Separate facts cover copied rigid bodies and bodies that own a
 * child's collider. A crowd test then moves many balls through overlapping zones and counts the
 * events for each pair.
 */
using System.Numerics;

namespace IdleHero.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Keys must match those in Cases exactly, since the theory indexes this dictionary and a
    /// missing key throws. The rig has already stepped once before a script starts, with A at x =
    /// 10 and B at x = 20, both away from the zone at the origin.
    /// </summary>
    private static readonly Dictionary<string, Action<TriggerRig>> Scenarios = new()
    {
        ["stays inside: one enter"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            // Three more frames without movement must add nothing: a lasting contact is not
            // reported again.
            r.Frame(); r.Frame(); r.Frame();
        },
        ["leaves and re-enters: two enters, exit between"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            r.Frame(() => TriggerRig.Outside(r.A));
            r.Frame(() => TriggerRig.Inside(r.A));
        },
        ["collider disabled inside: no exit, re-enabled: fresh enter"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            // Disabling the collider ends the contact silently, so the expected journal has no
            // exit. The pair is forgotten all the same, which is why enabling it again below gives
            // a second enter on both sides.
            r.Frame(() => r.A.GetComponent<Collider>()!.Enabled = false);
            r.Frame();
            r.Frame(() => r.A.GetComponent<Collider>()!.Enabled = true);
        },
        ["zone disabled and re-enabled between two steps: fresh enter"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            // Both switches happen before the step, so no step sees the zone disabled, yet the
            // contact must still count as new. The second pair of enters is expected with A told
            // first, the reverse of the first pair.
            r.Frame(() => { var c = r.Zone.GetComponent<Collider>()!; c.Enabled = false; c.Enabled = true; });
        },
        ["listener removed, then another added: only the zone hears the enter, both the exit"] = r =>
        {
            r.Frame(() => r.Host.World.Destroy(r.A.GetComponent<TriggerLog>()));
            r.Frame(() => TriggerRig.Inside(r.A));
            // A is already inside when this listener arrives, so it gets no late enter, only the
            // exit in the next frame. Its journal must be set to the shared one because a new
            // TriggerLog starts with a list of its own.
            r.Frame(() => r.A.AddComponent<TriggerLog>().Journal = r.Journal);
            r.Frame(() => TriggerRig.Outside(r.A));
        },
        ["object deactivated inside: no exit"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            r.Frame(() => r.A.SetActive(false));
            // The move happens while A is inactive, so when it is activated again it is already
            // outside and neither an exit nor a new enter is due.
            r.Frame(() => TriggerRig.Outside(r.A));
            r.Frame(() => r.A.SetActive(true));
        },
        ["object destroyed inside: no exit"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.A));
            // The zone survives but must not hear an exit for an object that is gone.
            r.Frame(() => r.Host.World.Destroy(r.A));
            r.Frame();
        },
        ["trigger meets trigger: both told"] = r =>
        {
            r.A.GetComponent<Collider>()!.IsTrigger = true;
            r.Frame(() => TriggerRig.Inside(r.A));
        },
        ["solid meets solid: nothing"] = r =>
        {
            // Half a unit from A at x = 10, and neither collider is a trigger.
            r.B.Transform.Position = new Vector3(10.5f, 0, 0);
            r.Frame(); r.Frame();
        },
        ["inert layer: nothing"] = r =>
        {
            // The layer is set before the move, so the pair is never in contact on an ordinary
            // layer.
            r.A.Layer = LayerMatrix.InertLayer;
            r.Frame(() => TriggerRig.Inside(r.A));
        },
        ["exits before enters in one step"] = r =>
        {
            r.Frame(() => TriggerRig.Inside(r.B));
            // One step sees B leave and A arrive. Both of B's exits must be written before A's
            // enters.
            r.Frame(() => { TriggerRig.Outside(r.B); TriggerRig.Inside(r.A); });
        },
        ["an object destroyed by an earlier callback of the step gets nothing"] = r =>
        {
            // OnEnter runs after the zone has written its own line, in the middle of the step's
            // callbacks. B is also inside by then, so its pending events have to be dropped, while
            // A still hears its half of the contact.
            r.Zone.GetComponent<TriggerLog>()!.OnEnter = (self, other) =>
            {
                if (other.Name == "A") self.World.Destroy(r.B);
            };
            r.Frame(() => { TriggerRig.Inside(r.A); TriggerRig.Inside(r.B); });
        },
        ["a copy of a live collider takes part on its own"] = r =>
        {
            r.Frame(() =>
            {
                var copy = r.Host.World.Instantiate(r.B);
                // The copy's listener is pointed at the rig's list explicitly, so its entries are
                // sure to be compared. The original B stays at x = 20, so the expected B entries
                // come from the copy.
                copy.GetComponent<TriggerLog>()!.Journal = r.Journal;
                TriggerRig.Inside(copy);
            });
        },
        ["a zone that removes itself on its first contact meets nothing more"] = r =>
        {
            // The zone goes inactive inside its first callback, after writing Zone+A. Even A's
            // half of that same contact is then withheld, and B's contact is not reported at all.
            r.Zone.GetComponent<TriggerLog>()!.OnEnter = (self, _) => self.GameObject.SetActive(false);
            r.Frame(() => { TriggerRig.Inside(r.A); TriggerRig.Inside(r.B); });
        },
    };

    /// <summary>
    /// Pairs a scenario's name with the journal it must produce, entries separated by single
    /// spaces. The comparison is on the whole string, so order and duplicates count as well as
    /// content.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "stays inside: one enter", "Zone+A A+Zone" },
        { "leaves and re-enters: two enters, exit between", "Zone+A A+Zone Zone-A A-Zone Zone+A A+Zone" },
        { "collider disabled inside: no exit, re-enabled: fresh enter", "Zone+A A+Zone Zone+A A+Zone" },
        { "zone disabled and re-enabled between two steps: fresh enter", "Zone+A A+Zone A+Zone Zone+A" },
        { "object deactivated inside: no exit", "Zone+A A+Zone" },
        { "object destroyed inside: no exit", "Zone+A A+Zone" },
        { "trigger meets trigger: both told", "Zone+A A+Zone" },
        { "solid meets solid: nothing", "" },
        { "inert layer: nothing", "" },
        { "listener removed, then another added: only the zone hears the enter, both the exit", "Zone+A Zone-A A-Zone" },
        { "exits before enters in one step", "Zone+B B+Zone Zone-B B-Zone Zone+A A+Zone" },
        { "an object destroyed by an earlier callback of the step gets nothing", "Zone+A A+Zone" },
        { "a copy of a live collider takes part on its own", "Zone+B B+Zone" },
        { "a zone that removes itself on its first contact meets nothing more", "Zone+A" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Trigger_events_follow_the_contact_rules(string scenario, string expected)
    {
        using var rig = new TriggerRig();
        Scenarios[scenario](rig);
        Assert.Equal(expected, string.Join(' ', rig.Journal));
    }

    [Fact]
    public void A_copy_of_a_live_body_falls_on_its_own()
    {
        using var rig = new TriggerRig();
        var body = rig.B.AddComponent<Rigidbody>();
        // Lets the original body take part in a frame before it is copied, so the copy is made
        // from a live body.
        rig.Frame();
        GameObject copy = null!;
        rig.Frame(() => copy = rig.Host.World.Instantiate(rig.B));
        // Read after the frame that made the copy, so only the two frames that follow can account
        // for the fall.
        float start = copy.Transform.Position.Y;
        rig.Frame();
        rig.Frame();
        Assert.True(copy.Transform.Position.Y < start, "the copy's body is in the step");
        Assert.True(body.Velocity.Y < 0);
    }

    [Fact]
    public void The_rigid_body_object_above_a_collider_hears_its_contacts_too()
    {
        using var rig = new TriggerRig();
        GameObject child = null!;
        rig.Frame(() =>
        {
            // Without gravity A stays where the test puts it. Its own collider is switched off
            // next, so contacts can come only from the child's sphere.
            rig.A.AddComponent<Rigidbody>().UseGravity = false;
            rig.A.GetComponent<Collider>()!.Enabled = false;
            child = new GameObject("Hand", rig.A.Scene);
            child.Transform.SetParent(rig.A.Transform);
            child.Transform.LocalPosition = Vector3.Zero;
            child.AddComponent<SphereCollider>();
            child.AddComponent<TriggerLog>().Journal = rig.Journal;
        });
        rig.Frame(() => TriggerRig.Inside(rig.A));
        // The zone names only Hand, the collider it touched. A hears the zone as well, after Hand,
        // because its rigid body is above that collider.
        Assert.Equal("Zone+Hand Hand+Zone A+Zone", string.Join(' ', rig.Journal));
    }
}

public class TriggerCrowdTests
{
    /// <summary>
    /// A column of balls crosses a row of zones, several balls in several zones at a time, with hundreds
    /// of pairs touching and leaving from step to step: each side hears each contact once, enter first.
    /// </summary>
    [Fact]
    public void Every_crossing_is_one_enter_then_one_exit_on_both_sides()
    {
        using var rig = new TriggerRig();
        // The row sits at z = 50, away from the rig's own zone. Ball centres start between x = -5
        // and -21.1, left of the first zone, and 200 moves of 0.25 carry them 50 units, so even
        // the last ends at 28.9, beyond the last zone centred on x = 11.
        const int zones = 12, balls = 24;
        var movers = new List<GameObject>();
        rig.Frame(() =>
        {
            // Long zones a step apart: a ball is in about seven at once, some 160 pairs touch at the peak.
            for (int i = 0; i < zones; i++)
                rig.Make($"Z{i}", new Vector3(i, 0, 50), trigger: true, box: true, rig.Zone.Scene).GetComponent<BoxCollider>()!.Size = new Vector3(6, 1, 1);
            for (int j = 0; j < balls; j++) movers.Add(rig.Make($"M{j}", new Vector3(-5 - 0.7f * j, 0, 50), trigger: false, box: false, rig.Zone.Scene));
        });
        for (int f = 0; f < 200; f++)
            rig.Frame(() => { foreach (var m in movers) m.Transform.Position += new Vector3(0.25f, 0, 0); });

        // The zones overlap one another too; only the balls' contacts are counted.
        var seen = rig.Journal.Where(e => e.Contains('M')).ToList();
        // Each pair gives four entries, an enter and an exit on each side: 4 * 12 * 24 = 1152.
        Assert.Equal(4 * zones * balls, seen.Count);
        for (int i = 0; i < zones; i++)
            for (int j = 0; j < balls; j++)
                foreach (var (self, other) in new[] { ($"Z{i}", $"M{j}"), ($"M{j}", $"Z{i}") })
                {
                    // IndexOf finds the first match of the whole entry, so Z1+M1 is not mistaken
                    // for Z1+M10. With the total fixed above and all four entries present for each
                    // pair, there is no room for a duplicate.
                    int enter = seen.IndexOf($"{self}+{other}"), exit = seen.IndexOf($"{self}-{other}");
                    Assert.True(enter >= 0 && exit > enter, $"{self} and {other}: enter at {enter}, exit at {exit}");
                }
    }
}
