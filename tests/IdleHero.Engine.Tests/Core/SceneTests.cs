/*
 * Checks when a scene change takes effect and what the leaving scene takes with it. TwoScenes
 * registers scenes A and B, each with one Recorder, loads A and hands its recorder the test's
 * journal, so that the steps that follow write A's callbacks there. The last test needs no scene
 * change: it checks that a callback posted from another thread runs on the thread that steps the
 * host.
 */
using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost TwoScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        host.Register("A", _ => new GameObject("a").AddComponent<Recorder>().Label = "a");
        host.Register("B", _ => new GameObject("b").AddComponent<Recorder>().Label = "b");
        host.LoadScene("A");
        // Only A is built at this point, so B's recorder keeps the journal it was made with; the
        // asynchronous test relies on that when it looks for an empty one.
        foreach (var r in host.World.FindObjectsOfType<Recorder>()) r.Journal = journal;
        return host;
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_a_second_request_is_ignored()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Step();
        // The requests are made from a posted callback so that they arrive in the middle of a
        // frame, where A must still be the active scene.
        host.World.Post(() =>
        {
            host.World.Scenes.Load("B");
            host.World.Scenes.Load("A");
            Assert.Equal("A", host.World.ActiveScene!.Name);
        });
        host.Step();
        Assert.Equal("B", host.World.ActiveScene!.Name);
        Assert.Contains("a.OnDestroy", journal);
        Assert.NotNull(host.World.Find("b"));
        Assert.Null(host.World.Find("a"));
        // The first request wins: B becomes active, and the later request for A leaves only a log
        // entry.
        Assert.True(host.Log.Contains("ignored"));
    }

    [Fact]
    public void An_asynchronous_load_holds_at_0_9_until_activation_is_allowed()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var op = host.World.Scenes.LoadAsync("B");
        // This must be set before the first step, or the load could finish while the host runs its
        // twenty frames.
        op.AllowSceneActivation = false;
        host.Step(20);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("A", host.World.ActiveScene!.Name);
        // Built but not woken: the held scene's components have not woken.
        Assert.NotNull(host.World.Scenes.LoadingScene);
        var held = host.World.Scenes.LoadingScene!.RootObjects[0].GetComponent<Recorder>()!;
        Assert.Empty(held.Journal);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", host.World.ActiveScene!.Name);
        Assert.Equal("b", host.World.FindObjectOfType<Recorder>()!.Label);
    }

    [Fact]
    public void Unloading_drops_routines_invocations_and_pending_callbacks_of_the_scene()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var a = host.World.FindObjectOfType<Recorder>()!;
        bool webCallbackRan = false, unboundRan = false;
        int invoked = 0;
        a.InvokeRepeating(() => invoked++, 0.1f, 0.1f);
        host.World.Scenes.Load("B");
        host.Step();
        // A web answer that arrives after its scene went away.
        host.World.Post(() => webCallbackRan = true, a);
        host.World.Post(() => webCallbackRan = true, a.GameObject);
        // A callback posted without an owner is tied to no scene; that it runs shows the queue was
        // worked through while the two owned ones were dropped.
        host.World.Post(() => unboundRan = true);
        host.RunSeconds(1);
        Assert.False(webCallbackRan);
        Assert.True(unboundRan);
        // One second would hold about ten calls at 0.1 s apart, so zero shows that the repetition
        // ended with its scene.
        Assert.Equal(0, invoked);
    }

    [Fact]
    public void Callbacks_posted_from_another_thread_run_on_the_next_frame()
    {
        var (host, owner) = Hosts.WithComponent<Plain>();
        using var _ = host;
        int ranOnThread = -1;
        var t = new Thread(() => host.World.Post(() => ranOnThread = Environment.CurrentManagedThreadId, owner));
        t.Start();
        // Joining ensures the post has been made before the check, so -1 shows that posting only
        // queues the callback.
        t.Join();
        Assert.Equal(-1, ranOnThread);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOnThread);
    }
}
