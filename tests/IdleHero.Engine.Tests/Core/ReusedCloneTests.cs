/*
 * Holds reused clones to one standard: apart from object identity, a clone that comes back must
 * match one freshly made. Template builds a small hierarchy, Wear alters a living clone, and
 * Describe turns the state into text for comparison with a clone whose template has reuse off.
 * Reuse needs a fixed order: destroy the clone, let a step free it, let one more frame pass, then
 * instantiate. The remaining tests set the limits of reuse, such as changed shape, scene changes,
 * other templates and pending destructions.
 */
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class ReusedCloneTests
{
    /// <summary>
    /// Carries one field for each kind of state that reuse has to restore: references, an array,
    /// collections, readonly fields and a plain value. A field added here is only covered once
    /// Template sets it, Wear changes it and Describe prints it.
    /// </summary>
    private sealed class Kept : Component
    {
        public GameObject? Child;
        public Transform? Outside;
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<int> Numbers = new();
        /// <summary>
        /// The comparer is part of the state: a restored dictionary must still find "speed" under
        /// "SPEED".
        /// </summary>
        public readonly Dictionary<string, float> Weights = new(StringComparer.OrdinalIgnoreCase);
        public int[] Slots = new int[3];
        public readonly float Fixed = 1f;
        public int Value;
        public readonly List<string> Journal = new();

        protected internal override void Awake() => Journal.Add("Awake");
        protected internal override void OnEnable() => Journal.Add("OnEnable");
        protected internal override void Start() => Journal.Add("Start");
        protected internal override void OnDestroy() => Journal.Add("OnDestroy");
    }

    private static (GameObject Template, GameObject Outside) Template(bool reuse)
    {
        var outside = GameObject.CreateTemplate("outside");
        var template = GameObject.CreateTemplate("Monster");
        template.Tag = "Enemy";
        template.Layer = 3;
        template.ReuseFreedClones = reuse;
        var child = GameObject.CreateTemplate("Body");
        child.Transform.SetParent(template.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var k = template.AddComponent<Kept>();
        // Child and Parts[0] point inside the template, so in a clone they must lead to the
        // clone's own child. Outside and Parts[1] point elsewhere and must keep leading to the
        // shared outside object.
        k.Child = child;
        k.Outside = outside.Transform;
        k.Parts = [child, outside];
        k.Numbers.Add(1);
        k.Weights["speed"] = 2f;
        k.Slots[1] = 5;
        k.Value = 7;
        return (template, outside);
    }

    // Everything a life can change: fields, collections, names, placement, activity, children's state.
    private static void Wear(GameObject clone)
    {
        var k = clone.GetComponent<Kept>()!;
        k.Value = 99;
        k.Numbers.Add(2);
        k.Numbers.Add(3);
        // Ignoring case, this overwrites the "speed" entry with 9 instead of adding one; the next
        // line adds a real second key. Reuse has to undo both.
        k.Weights["SPEED"] = 9f;
        k.Weights["other"] = 1f;
        k.Slots[0] = 4;
        // Turns an outward reference into one to the clone itself, so a reset that left array
        // elements alone would show up in Describe.
        k.Parts[1] = clone;
        k.Outside = null;
        clone.Name = "enemy_007";
        clone.Tag = "Dead";
        clone.Layer = 9;
        var child = clone.Transform.GetChild(0);
        child.LocalPosition = new Vector3(5, 5, 5);
        child.LocalScale = new Vector3(2, 2, 2);
        child.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lists everything Wear touches, plus the journal. References inside the hierarchy are
    /// compared by identity with the clone's own child, since names alone could not tell it from
    /// the template's child. A null Outside prints as empty text, so a reference that was not
    /// restored differs from "outside".
    /// </summary>
    private static string Describe(GameObject go)
    {
        var k = go.GetComponent<Kept>()!;
        var child = go.Transform.GetChild(0);
        return string.Join(" | ",
            go.Name, go.Tag, go.Layer, go.Transform.Position, child.GameObject.Name, child.GameObject.ActiveSelf,
            child.LocalPosition, child.LocalScale, k.Value, k.Fixed, string.Join(",", k.Numbers),
            string.Join(",", k.Weights.Select(p => $"{p.Key}={p.Value}")), k.Weights.ContainsKey("SPEED"),
            string.Join(",", k.Slots), ReferenceEquals(k.Child, child.GameObject), ReferenceEquals(k.Parts[0], child.GameObject),
            k.Parts[1].Name, k.Outside?.GameObject.Name, string.Join(",", k.Journal));
    }

    [Fact]
    public void A_freed_clone_comes_back_as_exactly_what_a_new_clone_would_be()
    {
        var (reused, _) = Template(reuse: true);
        var (plain, _) = Template(reuse: false);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;

        var first = w.Instantiate(reused, new Vector3(1, 0, 0), Quaternion.Identity);
        host.Step();
        Wear(first);
        var lived = first.GetComponent<Kept>()!;
        var oldNumbers = lived.Numbers;
        w.Destroy(first);
        host.Step(2);
        // Has to be read before the next Instantiate: the same component is about to start a new
        // life, whose journal holds only the new callbacks.
        Assert.Contains("OnDestroy", lived.Journal);

        // Placed at x = 3, not at the first life's x = 1, so a leftover position would be noticed.
        var again = w.Instantiate(reused, new Vector3(3, 0, 0), Quaternion.Identity);
        var fresh = w.Instantiate(plain, new Vector3(3, 0, 0), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal(Describe(fresh), Describe(again));
        // The descriptions are compared on both sides of this step because Start is still missing
        // from both journals before it and must appear once in each after it.
        host.Step();
        Assert.Equal(Describe(fresh), Describe(again));
        Assert.Equal("Awake,OnEnable,Start", string.Join(",", again.GetComponent<Kept>()!.Journal));

        // Its collections are its own: the template's are untouched, and what it held before is reused.
        var k = again.GetComponent<Kept>()!;
        // The same list object returns with its contents set back from 1, 2, 3 to the template's
        // single 1. Adding 4 then proves that clone and template do not share it.
        Assert.Same(oldNumbers, k.Numbers);
        k.Numbers.Add(4);
        Assert.Equal([1], reused.GetComponent<Kept>()!.Numbers);
        // It sits among the roots where a new clone would, after the objects made before it.
        var roots = w.ActiveScene!.RootObjects.ToList();
        // The fresh clone was made last and sits at Count - 1, so the reused one belongs right
        // before it. Keeping its place from the first life would put it elsewhere.
        Assert.Equal(roots.Count - 2, roots.IndexOf(again));
    }

    /// <summary>
    /// Empty on purpose: adding it changes the set of components and nothing else.
    /// </summary>
    private sealed class Grown : Component;

    [Theory]
    [InlineData("a component added")]
    [InlineData("a child added")]
    [InlineData("a component destroyed")]
    public void A_clone_that_changed_shape_is_not_reused(string change)
    {
        var (template, _) = Template(reuse: true);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var first = w.Instantiate(template);
        switch (change)
        {
            case "a component added": first.AddComponent<Grown>(); break;
            case "a child added": new GameObject("extra", w.ActiveScene).Transform.SetParent(first.Transform); break;
            default: w.Destroy(first.GetComponent<Kept>()); break;
        }
        // Lets a destroyed component really go before the clone itself is destroyed, so the clone
        // is freed in its changed shape.
        host.Step();
        w.Destroy(first);
        host.Step(2);
        var next = w.Instantiate(template);
        Assert.NotSame(first, next);
        // Also covers the case where the first clone lost its Kept: the next one must have the
        // component, with the template's value 7.
        Assert.Equal(7, next.GetComponent<Kept>()!.Value);
    }

    [Fact]
    public void A_clone_is_reused_from_the_frame_after_it_was_freed_on_in_any_later_scene()
    {
        var (template, _) = Template(reuse: true);
        using var host = new Testing.HeadlessHost();
        host.Register("A", _ => { }).Register("B", _ => { }).LoadScene("A");
        var w = host.World;
        var first = w.Instantiate(template);
        w.Destroy(first);
        host.Step();   // freed at the end of this frame
        // Made after the step that freed the first clone but before another frame has passed, so
        // it must be a new object. The step after it opens the way for reuse.
        var second = w.Instantiate(template);
        Assert.NotSame(first, second);
        host.Step();
        var again = w.Instantiate(template);
        Assert.Same(first, again);

        // Both go with scene A; the newest freed one comes back first.
        host.Step();
        host.LoadScene("B");
        host.Step();
        var inB = w.Instantiate(template);
        Assert.Contains(inB, new[] { first, second });
        // Root and child are both checked, since a clone that lived in scene A must move to B with
        // its whole hierarchy.
        Assert.Same(w.ActiveScene, inB.Scene);
        Assert.Same(w.ActiveScene, inB.Transform.GetChild(0).GameObject.Scene);
        Assert.Contains(inB, w.ActiveScene!.RootObjects);
    }

    [Fact]
    public void A_freed_clone_becomes_a_clone_of_another_template_of_the_same_shape()
    {
        var (one, _) = Template(reuse: true);
        var (other, _) = Template(reuse: true);
        var (plainOther, _) = Template(reuse: false);
        // The same edits go to the reusing template and to its plain twin, so the twin's clone can
        // serve as the expected result. Only values change; the hierarchy and components still
        // match those of the first template.
        foreach (var t in new[] { other, plainOther })
        {
            t.Name = "Other";
            t.Transform.GetChild(0).LocalPosition = new Vector3(1, 1, 1);
            t.GetComponent<Kept>()!.Value = 3;
            t.GetComponent<Kept>()!.Numbers.Add(8);
        }
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var first = w.Instantiate(one);
        host.Step();
        Wear(first);
        w.Destroy(first);
        host.Step(2);
        // The freed clone came from the first template but must take on the second one's state:
        // Value 3 instead of 7, Numbers 1, 8, and the child at (1, 1, 1).
        var made = w.Instantiate(other, new Vector3(2, 0, 0), Quaternion.Identity);
        var fresh = w.Instantiate(plainOther, new Vector3(2, 0, 0), Quaternion.Identity);
        Assert.Same(first, made);
        host.Step();
        Assert.Equal(Describe(fresh), Describe(made));
    }

    [Fact]
    public void A_delayed_destruction_asked_for_before_the_clone_was_destroyed_does_not_end_its_next_life()
    {
        var (template, _) = Template(reuse: true);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var first = w.Instantiate(template);
        // The child's request falls due at 2 s, but the whole clone is gone at 0.5 s. It is reused
        // at 1 s and watched until 3 s, so the old request comes due during the new life and must
        // have no effect.
        w.Destroy(first.Transform.GetChild(0).GameObject, 2f);
        w.Destroy(first, 0.5f);
        host.RunSeconds(1);
        var again = w.Instantiate(template);
        Assert.Same(first, again);
        host.RunSeconds(2);
        Assert.False(again.IsDestroyed);
        Assert.False(again.Transform.GetChild(0).GameObject.IsDestroyed);
    }
}
