/*
 * Pins down when component callbacks run and how activation, enabling and destruction affect them.
 * Recorder components write each callback into a journal, which the tests compare after stepping a
 * headless host frame by frame. Many tests clear the journal after the first frame, so that
 * start-up entries do not mix with the behaviour under test. Work that must happen inside a frame
 * goes through World.Post, while direct calls act between frames.
 */
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_documented_order_and_wake_first_components_lead()
    {
        var journal = new List<string>();
        // Awake waits until the scene has been built, so a journal or label assigned after
        // AddComponent is in place for the first entry. "a" is created first, yet the entries of
        // "b" must lead, which shows that component order beats creation order here.
        using var host = Hosts.WithScene(_ =>
        {
            new GameObject("a").AddComponent<Recorder>().Journal = journal;
            var early = new GameObject("b").AddComponent<EarlyRecorder>();
            early.Journal = journal;
            early.Label = "e";
        });
        // Scene activation wakes and enables, but start waits for the first frame.
        Assert.Equal(new[] { "e.Awake", "e.OnEnable", "r.Awake", "r.OnEnable" }, journal);

        journal.Clear();
        host.Step();
        // Frame 1 covers 1/30 s: one fixed step of 0.02 s is due.
        Assert.Equal(new[] { "e.Start", "r.Start", "e.FixedUpdate", "r.FixedUpdate", "e.Update", "r.Update", "e.LateUpdate", "r.LateUpdate" }, journal);

        journal.Clear();
        // The object still gets OnDisable and OnDestroy during the next step, but no further
        // Update. The "r." filter leaves out the surviving early recorder, which goes on updating.
        host.World.Destroy(host.World.Find("a"));
        host.Step();
        Assert.DoesNotContain("r.Update", journal);
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal.Where(j => j.StartsWith("r.")));
    }

    [Fact]
    public void Start_runs_after_the_creating_call_returns_and_once_per_instance_across_reuse()
    {
        var (host, spawner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        Recorder? created = null;
        bool startedInsideCreatingCall = false;
        // The posted action runs during a step, so the object is born in the middle of a frame.
        // The flag is taken before the action returns, which is the only moment that can reveal a
        // Start called too early.
        host.World.Post(() =>
        {
            created = new GameObject("pooled").AddComponent<Recorder>();
            startedInsideCreatingCall = created.Journal.Contains("r.Start");
        });
        host.Step(2);
        Assert.False(startedInsideCreatingCall);
        Assert.Single(created!.Journal, "r.Start");

        // The first activation plus three rounds give 4 OnEnable and 3 OnDisable entries, while
        // Awake and Start stay at one.
        for (int use = 0; use < 3; use++)
        {
            created.GameObject.SetActive(false);
            host.Step();
            created.GameObject.SetActive(true);
            host.Step();
        }
        Assert.Single(created.Journal, "r.Start");
        Assert.Single(created.Journal, "r.Awake");
        Assert.Equal(4, created.Journal.Count(j => j == "r.OnEnable"));
        Assert.Equal(3, created.Journal.Count(j => j == "r.OnDisable"));
    }

    [Fact]
    public void SetActive_is_idempotent_and_inactive_objects_get_no_updates()
    {
        var (host, r) = Hosts.WithComponent<Recorder>();
        using var _ = host;
        host.Step();
        r.Journal.Clear();
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(false);
        host.Step(3);
        // No step follows, so OnEnable has to be recorded inside SetActive itself. The repeated
        // calls change nothing and must add no entry.
        r.GameObject.SetActive(true);
        r.GameObject.SetActive(true);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, r.Journal);
    }

    [Fact]
    public void A_parent_deactivation_disables_children_and_a_component_on_an_inactive_object_wakes_on_activation()
    {
        var journal = new List<string>();
        GameObject? parent = null, child = null;
        using var host = Hosts.WithScene(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            // Deactivated before the component is added, so neither scene activation nor the first
            // frame may wake the recorder; the journal stays empty until SetActive(true) below.
            child.SetActive(false);
            child.AddComponent<Recorder>().Journal = journal;
        });
        host.Step();
        Assert.Empty(journal);
        child!.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        // Only the inherited state changes: the child keeps its own active flag, which is why
        // ActiveSelf stays true while ActiveInHierarchy turns false.
        parent!.SetActive(false);
        Assert.Equal("r.OnDisable", journal[^1]);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Destroy_detaches_at_once_and_frees_at_the_end_of_the_frame()
    {
        GameObject? parent = null;
        Recorder? r = null;
        using var host = Hosts.WithScene(_ =>
        {
            parent = new GameObject("parent");
            for (int i = 0; i < 3; i++) new GameObject($"row{i}").Transform.SetParent(parent.Transform);
            r = parent.Transform.GetChild(1).GameObject.AddComponent<Recorder>();
        });
        host.Step();
        var row = parent!.Transform.GetChild(1).GameObject;
        // Starts at -1, a value ChildCount cannot give, so a posted action that did not run fails
        // the later check for 2.
        int countSeenInSameCall = -1;
        // Posting puts the destruction inside a frame, where the gap between detaching and freeing
        // can be seen: the parent already counts 2 of its 3 rows and Find misses the row, but
        // OnDestroy has not run yet.
        host.World.Post(() =>
        {
            host.World.Destroy(row);
            countSeenInSameCall = parent.Transform.ChildCount;
            Assert.True(row.IsDestroyed);
            Assert.Null(host.World.Find("row1"));
            Assert.DoesNotContain("r.OnDestroy", r!.Journal);
        });
        host.Step();
        Assert.Equal(2, countSeenInSameCall);
        Assert.Contains("r.OnDestroy", r!.Journal);
    }

    [Fact]
    public void Destroy_after_a_delay_happens_on_the_first_frame_at_or_after_it()
    {
        var (host, r) = Hosts.WithComponent<Recorder>();
        using var _ = host;
        host.Step();
        host.World.Destroy(r.GameObject, 0.5f);
        // 0.5 s is 15 frames of 1/30 s. After 14 frames only about 0.467 s have passed, so the
        // object must still live; the next step reaches the due time.
        host.Step(14);
        Assert.False(r.GameObject.IsDestroyed);
        host.Step();
        Assert.True(r.GameObject.IsDestroyed);
        Assert.Contains("r.OnDestroy", r.Journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        var (host, r) = Hosts.WithComponent<Recorder>();
        using var _ = host;
        // Uses up Start, which is why the list after re-enabling holds no second "r.Start".
        host.Step();
        r.Journal.Clear();
        r.Enabled = false;
        host.Step(2);
        Assert.Equal(new[] { "r.OnDisable" }, r.Journal);
        r.Enabled = true;
        // This is the fourth frame. Elapsed time goes from 0.1 s to about 0.133 s, or from 5 to 6
        // fixed steps of 0.02 s, hence a single FixedUpdate in the expected list.
        host.Step();
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void A_callback_exception_is_logged_and_the_frame_goes_on()
    {
        var (host, r) = Hosts.WithComponent<Recorder>();
        using var _ = host;
        // With rethrowing on, the exception would leave Step and end the test before the log could
        // be read.
        host.RethrowExceptions = false;
        r.OnStart = _ => throw new InvalidOperationException("boom");
        host.Step();
        // Only one step was run, so this Update belongs to the same frame as the failed Start.
        Assert.Contains("r.Update", r.Journal);
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
    }
}
