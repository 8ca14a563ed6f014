/*
 * Checks what a copy of a template shares with it and what it gets of its own, and which objects
 * the world's lookups can see. References to things inside the template must lead to their
 * counterparts in the clone, while references to things outside stay as they are; this holds for
 * fields, arrays, lists and captured variables in event handlers. Each clone test fills a
 * template, instantiates it in a host world, changes or triggers the clone, and then looks at both
 * sides.
 */
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class InstantiateAndLookupTests
{
    private sealed class Linked : Component
    {
        public GameObject? Child;
        public Transform? Outside;
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<int> Numbers = new();
        public int Value;
        public int Starts;
        protected internal override void Start() => Starts++;
        /// <summary>
        /// Runs on the clone, which replaces its list with a copy so that adding to it leaves the
        /// template's list alone.
        /// </summary>
        protected internal override void OnCloned(Component template) => Numbers = new List<int>(Numbers);
    }

    [Fact]
    public void Instantiate_clones_a_template_with_its_exact_name_and_remaps_inner_references()
    {
        var outside = GameObject.CreateTemplate("outside");
        var template = GameObject.CreateTemplate("MobNormal/Normal_001");
        template.Tag = "Enemy";
        var child = GameObject.CreateTemplate("bar");
        child.Transform.SetParent(template.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var link = template.AddComponent<Linked>();
        link.Child = child;
        link.Outside = outside.Transform;
        // One inner and one outer object in the same array, so remapping has to be decided element
        // by element.
        link.Parts = new[] { child, outside };
        link.Numbers.Add(1);
        link.Value = 7;

        var (host, _) = Hosts.WithComponent<Plain>();
        using var __ = host;
        var clone = host.World.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        var c = clone.GetComponent<Linked>()!;

        Assert.Equal("MobNormal/Normal_001", clone.Name);
        Assert.Equal("Enemy", clone.Tag);
        Assert.Equal(7, c.Value);
        Assert.NotSame(child, c.Child);
        // Not merely a different object but the clone's own first child, the counterpart of the
        // template's child.
        Assert.Same(clone.Transform.GetChild(0).GameObject, c.Child);
        Assert.Same(outside.Transform, c.Outside);
        Assert.Same(c.Child, c.Parts[0]);
        Assert.Same(outside, c.Parts[1]);
        c.Numbers.Add(2);
        Assert.Single(link.Numbers);
        // The clone's root was placed at (3, 0, 0) and the child keeps its local offset of (0, 2,
        // 0).
        Assert.Equal(new Vector3(3, 2, 0), c.Child!.Transform.Position);

        host.Step();
        Assert.Equal(1, c.Starts);
        Assert.Equal(0, link.Starts);   // the template itself never runs
    }

    [Fact]
    public void Lookups_see_only_active_living_objects_of_the_active_scene()
    {
        using var host = Hosts.WithScene(_ =>
        {
            // Made first and given the same tag, so a tag lookup that ignored the active flag
            // would return it ahead of the others.
            new GameObject("hidden") { Tag = "Enemy" }.SetActive(false);
            new GameObject("first") { Tag = "Enemy" }.AddComponent<Plain>();
            new GameObject("second") { Tag = "Enemy" }.AddComponent<Plain>();
        });
        var w = host.World;
        Assert.Equal("first", w.FindObjectOfType<Plain>()!.Name);
        Assert.Equal(new[] { "first", "second" }, w.FindGameObjectsWithTag("Enemy").Select(g => g.Name));
        Assert.Null(w.Find("hidden"));
        // No step follows before the next lookups: a destroyed object disappears from them at
        // once, not at the end of the frame.
        w.Destroy(w.Find("first"));
        Assert.Equal("second", w.FindObjectOfType<Plain>()!.Name);
        Assert.Equal("second", w.FindWithTag("Enemy")!.Name);
    }

    /// <summary>
    /// Holds its collections in different ways, as a readonly field, plain fields and a property,
    /// so cloning is tried on each of them. The event serves the handler test.
    /// </summary>
    private sealed class Row : Component
    {
        public int Clicks;
        public readonly Dictionary<string, int> Counts = new();
        public HashSet<string> Seen = new();
        public int[] Slots = new int[2];
        public Queue<int> Pending = new();
        public Stack<int> Undo = new();
        public List<GameObject> Rows { get; set; } = new();
        public event Action? Chosen;
        public void OnClick() => Clicks++;
        public void Choose() => Chosen?.Invoke();
    }

    [Fact]
    public void A_clone_shares_no_collection_with_its_template()
    {
        var template = GameObject.CreateTemplate("Row");
        var row = template.AddComponent<Row>();
        row.Counts["a"] = 1;
        row.Seen.Add("a");
        row.Slots[0] = 5;
        row.Pending.Enqueue(1);
        row.Undo.Push(1);
        row.Undo.Push(2);
        // The template lists itself, so the clone's list must contain the clone's own object.
        row.Rows.Add(template);

        var (host, _) = Hosts.WithComponent<Plain>();
        using var __ = host;
        // Given a component, Instantiate copies the whole object and returns the matching
        // component of the copy.
        var clone = host.World.Instantiate(row);
        clone.Counts["b"] = 2;
        clone.Seen.Add("b");
        clone.Slots[1] = 6;
        clone.Pending.Enqueue(2);
        clone.Undo.Push(3);

        Assert.Equal(["a"], row.Counts.Keys);
        Assert.Equal(["a"], row.Seen);
        Assert.Equal([5, 0], row.Slots);
        Assert.Equal([1], row.Pending);
        // A stack enumerates from the top, so 2 comes before 1. Refilling a copy in that order
        // would turn it upside down; the clone's 3, 2, 1 shows that its order survived.
        Assert.Equal([2, 1], row.Undo);
        Assert.Equal([3, 2, 1], clone.Undo);
        Assert.Equal([clone.GameObject], clone.Rows);
        Assert.Equal([template], row.Rows);
    }

    [Fact]
    public void Handlers_set_on_a_template_call_into_the_clone_and_outside_listeners_stay()
    {
        var template = GameObject.CreateTemplate("Row");
        var row = template.AddComponent<Row>();
        var button = GameObject.CreateTemplate("Button");
        button.Transform.SetParent(template.Transform, false);
        var press = button.AddComponent<Row>();
        // A plain list that belongs to no component. The handlers on the clone must keep writing
        // to this very list, unlike the collections a component owns.
        var outside = new List<string>();
        press.Chosen += row.OnClick;                          // a method of the template's own part
        press.Chosen += () => row.Clicks += 10;               // a closure over the template's part
        press.Chosen += () => outside.Add(row.GameObject.Name);   // the same closure's object, seen from outside
        press.Chosen += () => outside.Add("listener");       // a closure over nothing in the template

        var (host, _) = Hosts.WithComponent<Plain>();
        using var __ = host;
        var clone = host.World.Instantiate(row);
        // Renamed before the click so that the name tells the clone from the template; the handler
        // reads it only when it runs.
        clone.GameObject.Name = "Row clone";
        clone.Transform.GetChild(0).GameObject.GetComponent<Row>()!.Choose();

        Assert.Equal(0, row.Clicks);
        // 1 from the method handler and 10 from the closure, both redirected to the clone's row.
        // The template's count stays at 0.
        Assert.Equal(11, clone.Clicks);
        Assert.Equal(["Row clone", "listener"], outside);
    }
}
