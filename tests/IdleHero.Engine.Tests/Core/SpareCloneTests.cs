/*
 * Compares clones taken from a stock of spares with clones made on demand. Template builds a
 * parent and child with a component to copy, Play runs one fixed sequence of cloning and
 * destruction on it, and Describe turns the resulting scene and journal into text, so that two
 * runs can be compared as strings. The other tests follow the stock count through topping up,
 * taking, a change of the template and the return of a freed clone. Piece.Journal is static and
 * outlives a host, so Play clears it before each run.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Tests.Core;

/// <summary>Clones made ahead of need: nothing sees them until an instantiation makes one into exactly
/// what a new clone would be.</summary>
public class SpareCloneTests
{
    /// <summary>
    /// Holds one field of each kind that copying must treat differently: a reference into the
    /// template's own hierarchy, a list, an array and a plain value. Its callbacks write to the
    /// journal, which shows when a clone really wakes.
    /// </summary>
    private sealed class Piece : Component
    {
        /// <summary>
        /// In a clone this must point at the clone's own child, not the template's; Describe checks
        /// it by reference.
        /// </summary>
        public GameObject? Child;
        public List<int> Numbers = new();
        public int[] Slots = new int[2];
        public int Value;
        public static readonly List<string> Journal = new();

        protected internal override void Awake() => Journal.Add("Awake " + GameObject.Name);
        protected internal override void OnEnable() => Journal.Add("OnEnable " + GameObject.Name);
        protected internal override void OnDestroy() => Journal.Add("OnDestroy " + GameObject.Name);
    }

    /// <summary>
    /// Builds the template with values that differ from the field defaults, so that a value lost in
    /// copying shows. An untouched clone is described with "7 1 0,5 True": value, numbers, slots
    /// and whether Child is its own child.
    /// </summary>
    private static GameObject Template(bool reuse)
    {
        var template = GameObject.CreateTemplate("Monster");
        template.ReuseFreedClones = reuse;
        var child = GameObject.CreateTemplate("Body");
        child.Transform.SetParent(template.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        child.AddComponent<ShapeRenderer>().SharedMaterial = new Material("Skin") { Tint = new Color(0.5f, 0.25f, 1f) };
        var p = template.AddComponent<Piece>();
        p.Child = child;
        p.Numbers.Add(1);
        p.Slots[1] = 5;
        p.Value = 7;
        return template;
    }

    // What the world and the game can tell of the clones and everything made around them.
    private static string Describe(World w)
    {
        // Creation orders are part of the text, so numbers used up early by making spares would
        // show as a difference between runs.
        var lines = new List<string>();
        foreach (var root in w.ActiveScene!.RootObjects)
        {
            // The plain objects "before" and "between" have neither a Piece nor a child, so their
            // lines leave those parts blank.
            var p = root.GetComponent<Piece>();
            var child = root.Transform.ChildCount > 0 ? root.Transform.GetChild(0) : null;
            var renderer = child?.GameObject.GetComponent<ShapeRenderer>();
            lines.Add(string.Join(" | ", root.Name, root.Transform.Position, child?.LocalPosition,
                string.Join(",", root.GetComponents<Component>().Select(c => c.CreationOrder)),
                p is null ? "" : $"{p.Value} {string.Join(",", p.Numbers)} {string.Join(",", p.Slots)} {ReferenceEquals(p.Child, child?.GameObject)}",
                renderer is null ? "" : $"{renderer.CreationOrder} {renderer.Material.Name} {renderer.Material.Tint}"));
        }
        return string.Join("\n", lines) + "\n" + string.Join(",", Piece.Journal);
    }

    // The same story with or without spares made first: clones, a destruction, more clones.
    private static string Play(bool reuse, int spares)
    {
        Piece.Journal.Clear();
        var template = Template(reuse);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        // Plain objects made before the spares and between the clones reveal whether the spares
        // shift the creation order of unrelated objects.
        new GameObject("before", w.ActiveScene);
        if (spares > 0)
        {
            w.KeepSpareClones(template, spares);
            Assert.Equal(spares, w.ReadyClonesOf(template));
            // Making spares must not run Awake or OnEnable; these belong to the instantiation that
            // takes the spare.
            Assert.Empty(Piece.Journal);
        }
        var first = w.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        // This changes the clone that is about to be destroyed. If its object serves again, the
        // later clones must still show "1" and not "1,2".
        first.GetComponent<Piece>()!.Numbers.Add(2);
        new GameObject("between", w.ActiveScene);
        host.Step();
        w.Destroy(first);
        host.Step(2);
        // With one spare made, the first clone has already used it; with three, at least two are
        // left for these calls. The two counts thus cover both an emptied and a filled stock.
        w.Instantiate(template, new Vector3(2, 0, 0), Quaternion.Identity);
        w.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        host.Step();
        return Describe(w);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    public void Spares_change_nothing_anyone_can_see(bool reuse, int spares)
    {
        // Both runs use the same reuse flag, so the spares are the only difference between the two
        // texts.
        string plain = Play(reuse, 0);
        Assert.Equal(plain, Play(reuse, spares));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Spares_are_topped_up_and_taken_by_instantiation(bool reuse)
    {
        var template = Template(reuse);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        w.KeepSpareClones(template, 2);
        // The number is a level to reach, not an amount to add: asking for 2 twice leaves 2
        // spares, not 4.
        w.KeepSpareClones(template, 2);
        Assert.Equal(2, w.ReadyClonesOf(template));
        // Counted after the spares were made, so the rise by one below shows that a spare joins
        // the scene's roots only when it is taken.
        int roots = w.ActiveScene!.RootObjects.Count;
        var clone = w.Instantiate(template);
        Assert.Equal(1, w.ReadyClonesOf(template));
        Assert.Equal(roots + 1, w.ActiveScene.RootObjects.Count);
        Assert.Same(w.ActiveScene, clone.Transform.GetChild(0).GameObject.Scene);
        Assert.False(clone.IsDestroyed);
        // A scene object is not a template: nothing is made of it.
        w.KeepSpareClones(clone, 2);
        Assert.Equal(1, w.ReadyClonesOf(template));
    }

    [Fact]
    public void A_template_changed_after_its_spares_were_made_gets_clones_of_its_new_shape()
    {
        var template = Template(reuse: false);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        w.KeepSpareClones(template, 2);
        var extra = GameObject.CreateTemplate("Extra");
        // The new child changes the template after its spares were copied, so they no longer match
        // it.
        extra.Transform.SetParent(template.Transform, false);
        var clone = w.Instantiate(template);
        Assert.Equal(2, clone.Transform.ChildCount);
        Assert.Equal("Extra", clone.Transform.GetChild(1).GameObject.Name);
        // Both outdated spares are gone. Had one been used and the other kept, the count would be
        // 1.
        Assert.Equal(0, w.ReadyClonesOf(template));
    }

    [Fact]
    public void A_clone_freed_with_its_dead_parent_is_kept_as_a_spare_and_comes_back_as_a_new_clone()
    {
        Piece.Journal.Clear();
        var template = Template(reuse: false);
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var holder = new GameObject("Pool", w.ActiveScene);
        var lived = w.Instantiate(template, holder.Transform);
        lived.GetComponent<Piece>()!.Numbers.Add(9);
        var alive = w.Instantiate(template, holder.Transform);
        // Not freed yet: refused.
        w.Destroy(lived);
        // Destroy only marks the object until the frame ends, so the clone cannot be kept before
        // the next step.
        Assert.False(w.KeepAsSpare(template, lived));
        host.Step();
        // A live clone: refused.
        Assert.False(w.KeepAsSpare(template, alive));
        // Destroying the holder takes its child with it. After the step that clone counts as
        // freed, and the same call that was refused above is accepted.
        w.Destroy(holder);
        host.Step();
        Assert.True(w.KeepAsSpare(template, alive));
        Assert.Null(alive.Transform.Parent);
        Assert.Equal(1, w.ReadyClonesOf(template));

        var again = w.Instantiate(template, new Vector3(4, 0, 0), Quaternion.Identity);
        // The first call used up the only spare, so this clone is newly made and serves as the
        // pattern for the returned one.
        var fresh = w.Instantiate(template, new Vector3(4, 0, 0), Quaternion.Identity);
        Assert.Same(alive, again);
        Assert.False(again.IsDestroyed);
        Assert.Contains(again, w.ActiveScene!.RootObjects);
        var (a, f) = (again.GetComponent<Piece>()!, fresh.GetComponent<Piece>()!);
        Assert.Equal(string.Join(",", f.Numbers), string.Join(",", a.Numbers));
        // The reference must still lead to the clone's own child after its destruction and return.
        Assert.Same(again.Transform.GetChild(0).GameObject, a.Child);
        Assert.Equal(fresh.Transform.GetChild(0).LocalPosition, again.Transform.GetChild(0).LocalPosition);
    }
}
