using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Core;

/// <summary>Objects made ahead of need, outside every scene: nothing sees them until they enter, and
/// then they are what a new object made at that moment would be.</summary>
public class AheadObjectTests
{
    // Tells in its wake what it can see of its object: a component added later is not there yet.
    private sealed class Looker : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            Journal.Add($"{Label}.sees {GameObject.GetComponents<Component>().Length} {GameObject.Scene?.Name}");
        }
    }

    private sealed class Driver : Component
    {
        public Action? AtFrame;
        public int Frame;

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame) AtFrame?.Invoke();
        }
    }

    public enum When { Build, Frame, BetweenFrames }

    // Constructed and set up before they are added, so that their first callbacks are journaled.
    private static void AddParts(GameObject go, List<string> journal)
    {
        go.AddComponent(new Recorder { Label = "a", Journal = journal });
        go.AddComponent(new Looker { Label = "b", Journal = journal });
    }

    // The story of one object that comes into the scene at a given moment, made there and then or
    // made ahead before anything else and entered then; what the world and its callbacks show.
    private static string Play(bool ahead, When when, bool inactive)
    {
        var journal = new List<string>();
        GameObject? made = null;
        if (ahead)
        {
            made = GameObject.CreateAhead("pool");
            if (inactive) made.SetActive(false);
            AddParts(made, journal);
            Assert.Empty(journal);
        }
        void Arrive(World w)
        {
            if (made is not null) w.Enter(made);
            else
            {
                made = new GameObject("pool");
                if (inactive) made.SetActive(false);
                AddParts(made, journal);
            }
            journal.Add("arrived");
        }
        var host = new HeadlessHost();
        host.Register("Test", scene =>
        {
            new GameObject("early").AddComponent(new Recorder { Label = "early", Journal = journal });
            if (when == When.Build) Arrive(scene.World);
            var driver = new GameObject("driver").AddComponent<Driver>();
            driver.Frame = 2;
            if (when == When.Frame) driver.AtFrame = () => Arrive(driver.World);
            new GameObject("late").AddComponent(new Recorder { Label = "late", Journal = journal });
        }).LoadScene("Test");
        using (host)
        {
            var w = host.World;
            host.Step(2);
            if (when == When.BetweenFrames)
            {
                // Outside a frame an object goes into the active scene as given.
                if (made is { MadeAhead: true }) w.Enter(made);
                else
                {
                    made = new GameObject("pool", w.ActiveScene);
                    if (inactive) made.SetActive(false);
                    AddParts(made, journal);
                }
                journal.Add("arrived");
            }
            host.Step();
            if (inactive)
            {
                made!.SetActive(true);
                journal.Add("switched on");
                host.Step();
            }
            var roots = w.ActiveScene!.RootObjects.Select(r =>
                $"{r.Name} {r.ActiveSelf} {string.Join(",", r.GetComponents<Component>().Select(c => c.CreationOrder))}");
            return string.Join("\n", roots) + "\n" + string.Join(",", journal.Where(j => !j.EndsWith("Update")));
        }
    }

    [Theory]
    [InlineData(When.Build, false)]
    [InlineData(When.Build, true)]
    [InlineData(When.Frame, false)]
    [InlineData(When.Frame, true)]
    [InlineData(When.BetweenFrames, false)]
    [InlineData(When.BetweenFrames, true)]
    public void An_object_made_ahead_enters_as_a_new_object_made_then(When when, bool inactive)
    {
        string made = Play(ahead: false, when, inactive);
        Assert.Equal(made, Play(ahead: true, when, inactive));
        // The story does show the moment: the object comes after the roots made before it.
        var roots = made.Split('\n').Take(4).Select(l => l.Split(' ')[0]);
        Assert.Equal(when == When.Build ? ["early", "pool", "driver", "late"] : ["early", "driver", "late", "pool"], roots);
    }

    [Fact]
    public void Only_a_fresh_object_made_ahead_enters_once_and_alone()
    {
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var ahead = GameObject.CreateAhead("once");
        w.Enter(ahead);
        Assert.Same(w.ActiveScene, ahead.Scene);
        Assert.Throws<InvalidOperationException>(() => w.Enter(ahead));
        Assert.Throws<InvalidOperationException>(() => w.Enter(GameObject.CreateTemplate("template")));
        Assert.Throws<InvalidOperationException>(() => w.Enter(new GameObject("scene object", w.ActiveScene)));
        var parent = GameObject.CreateAhead("parent");
        GameObject.CreateAhead("child").Transform.SetParent(parent.Transform, false);
        Assert.Throws<InvalidOperationException>(() => w.Enter(parent));
        Assert.Null(parent.Scene);
    }

    // Brings another object made ahead in from its wake.
    private sealed class Bringer : Component
    {
        public GameObject? Next;

        protected internal override void Awake()
        {
            if (Next is not null) World.Enter(Next);
        }
    }

    [Fact]
    public void An_object_entering_from_the_wake_of_another_entering_keeps_its_own_components()
    {
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var journal = new List<string>();
        var inner = GameObject.CreateAhead("inner");
        AddParts(inner, journal);
        var outer = GameObject.CreateAhead("outer");
        outer.AddComponent<Bringer>().Next = inner;
        outer.AddComponent(new Looker { Label = "outer", Journal = journal });
        w.Enter(outer);
        Assert.Equal(["outer", "inner"], w.ActiveScene!.RootObjects.Select(r => r.Name));
        // As new objects: the outer one's first component, then all of the inner one, then the rest.
        int at = outer.ComponentList[1].CreationOrder;
        int Rank(Component c) => c is Transform ? 0 : c.CreationOrder - at + 1;
        Assert.Equal([0, 1, 4], outer.GetComponents<Component>().Select(Rank));
        Assert.Equal([0, 2, 3], inner.GetComponents<Component>().Select(Rank));
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.sees 3 Test", "b.OnEnable", "outer.Awake", "outer.sees 3 Test", "outer.OnEnable"], journal);
    }
}
