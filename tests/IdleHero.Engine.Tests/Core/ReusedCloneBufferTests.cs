/*
 * Covers what happens to line points and materials when a freed clone is handed out again. A clone
 * is worn, destroyed and instantiated anew, then compared with a clone of an equal template that
 * does not reuse. Old buffers and the old material object may come back, but their old contents
 * must not show, and the template's material must stay untouched.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Tests.Core;

/// <summary>Buffers a reused clone keeps from its last life (<see cref="KeptWhenReusedAttribute"/>).</summary>
public class ReusedCloneBufferTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    private static GameObject Template(bool reuse)
    {
        var template = GameObject.CreateTemplate("Beam");
        template.ReuseFreedClones = reuse;
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
        line.SharedMaterial = new Material("beam") { Tint = Red };
        template.AddComponent<TrailRenderer>();
        return template;
    }

    /// <summary>
    /// Turns the visible state into text so two clones compare in one assertion. It reads
    /// SharedMaterial because reading Material would give the renderer a copy of its own and so
    /// change what is being described.
    /// </summary>
    private static string Describe(GameObject go)
    {
        var line = go.GetComponent<LineRenderer>()!;
        var points = Enumerable.Range(0, line.PositionCount).Select(line.GetPosition);
        return string.Join(" | ", line.PositionCount, string.Join(",", points), line.SharedMaterial.Name, line.SharedMaterial.Tint,
            go.GetComponent<TrailRenderer>()!.PointCount);
    }

    [Fact]
    public void A_reused_clone_writes_into_its_old_buffers_what_a_new_clone_would_hold()
    {
        var reused = Template(reuse: true);
        var plain = Template(reuse: false);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var first = w.Instantiate(reused);
        host.Step();
        var line = first.GetComponent<LineRenderer>()!;
        // Far more points than the template's 3, so the kept buffer is long and full of old values
        // when the next life begins.
        line.SetPositions(Enumerable.Range(0, 40).Select(i => new Vector3(i, i, i)).ToArray());
        var worn = line.Material;
        worn.Tint = Blue;
        worn.Outline = true;
        w.Destroy(first);
        // The first step frees the clone and the second makes it available, as reuse starts only
        // in the frame after freeing.
        host.Step(2);

        var again = w.Instantiate(reused);
        var fresh = w.Instantiate(plain);
        Assert.Same(first, again);
        Assert.Equal(Describe(fresh), Describe(again));
        line = again.GetComponent<LineRenderer>()!;
        // Growing from 3 points to 5 uncovers indexes 3 and 4. Index 4 held (4, 4, 4) in the last
        // life and has to read as zero now.
        line.PositionCount = 5;
        Assert.Equal(Vector3.Zero, line.GetPosition(4));

        // Its own material is the one of its last life, made to look as a new copy of the template's.
        var own = line.Material;
        Assert.Same(worn, own);
        Assert.Equal(("beam", Red, false), (own.Name, own.Tint, own.Outline));
        Assert.Equal(Red, reused.GetComponent<LineRenderer>()!.SharedMaterial.Tint);
        // A second copy in the same life is a new one: whoever holds the first keeps it as it is.
        line.SharedMaterial = new Material("other") { Tint = Blue };
        var second = line.Material;
        Assert.NotSame(own, second);
        Assert.Equal(Red, own.Tint);
    }

    [Fact]
    public void A_new_clone_never_writes_into_the_templates_own_material()
    {
        var template = Template(reuse: true);
        // Reading Material gives the template an instance of its own before it is cloned. The
        // clone must not take that object for a kept one, or tinting the clone blue would recolour
        // the template.
        var templateOwn = template.GetComponent<LineRenderer>()!.Material;
        using var host = Hosts.WithScene(_ => { });
        var clone = host.World.Instantiate(template);
        var own = clone.GetComponent<LineRenderer>()!.Material;
        Assert.NotSame(templateOwn, own);
        own.Tint = Blue;
        Assert.Equal(Red, templateOwn.Tint);
    }
}
