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
        Assert.Same(clone.Transform.GetChild(0).GameObject, c.Child);
        Assert.Same(outside.Transform, c.Outside);
        Assert.Same(c.Child, c.Parts[0]);
        Assert.Same(outside, c.Parts[1]);
        c.Numbers.Add(2);
        Assert.Single(link.Numbers);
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
            new GameObject("hidden") { Tag = "Enemy" }.SetActive(false);
            new GameObject("first") { Tag = "Enemy" }.AddComponent<Plain>();
            new GameObject("second") { Tag = "Enemy" }.AddComponent<Plain>();
        });
        var w = host.World;
        Assert.Equal("first", w.FindObjectOfType<Plain>()!.Name);
        Assert.Equal(new[] { "first", "second" }, w.FindGameObjectsWithTag("Enemy").Select(g => g.Name));
        Assert.Null(w.Find("hidden"));
        w.Destroy(w.Find("first"));
        Assert.Equal("second", w.FindObjectOfType<Plain>()!.Name);
        Assert.Equal("second", w.FindWithTag("Enemy")!.Name);
    }
}
