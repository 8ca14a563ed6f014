/*
 * Creates a Recorder from eight kinds of callback and checks the order of its calls. The scene
 * builder gives the Spawner the name of a creator, the matching callback calls Spawn, and the
 * spawned Recorder writes into the Spawner's journal, which the test reads after the last frame.
 * The names in Creators must match those compared in Spawner and in the scene builder; a name that
 * matches nothing spawns nothing and fails the test.
 */
using System.Collections;
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

/// <summary>
/// Start comes before the first frame update, late update and fixed step of an instance, whatever
/// code created it, and never inside that code.
/// </summary>
public class StartOrderTests
{
    /// <summary>Creates one recorded object from the callback its test names.</summary>
    private sealed class Spawner : Component
    {
        public string Creator = "";
        public readonly List<string> Journal = new();
        public Recorder? Spawned;
        public bool StartedInsideCreatingCall;
        private bool _done;

        public void Spawn()
        {
            // The per-frame callbacks call this again in each later frame, so only the first call
            // may create an object.
            if (_done) return;
            _done = true;
            Spawned = new GameObject("spawned").AddComponent<Recorder>();
            // The journal is handed over after AddComponent returns, so calls made inside
            // AddComponent do not reach it.
            Spawned.Journal = Journal;
            StartedInsideCreatingCall = Journal.Contains("r.Start");
        }

        protected internal override void Start()
        {
            switch (Creator)
            {
                case "routine": StartCoroutine(SpawnAfterAFrame()); break;
                case "invocation": Invoke(Spawn, 0.05f); break;
                case "posted callback": World.Post(Spawn, this); break;
            }
        }

        private IEnumerator SpawnAfterAFrame()
        {
            // Resuming a frame later makes the routine itself the creator, rather than the Start
            // that launched it.
            yield return null;
            Spawn();
        }

        /// <summary>
        /// Waiting for frame 2 lets the spawner get through its own first frame, so the object is
        /// created in a running walk.
        /// </summary>
        protected internal override void Update() { if (Creator == "frame update" && Time.FrameCount >= 2) Spawn(); }
        protected internal override void LateUpdate() { if (Creator == "late update" && Time.FrameCount >= 2) Spawn(); }
        protected internal override void FixedUpdate() { if (Creator == "fixed step" && Time.FrameCount >= 2) Spawn(); }
        protected internal override void OnTriggerEnter(Collider other) { if (Creator == "trigger") Spawn(); }
    }

    public static TheoryData<string> Creators => new()
    {
        "scene build", "frame update", "late update", "fixed step", "routine", "invocation", "trigger", "posted callback",
    };

    [Theory]
    [MemberData(nameof(Creators))]
    public void Start_runs_once_before_every_other_per_frame_callback(string creator)
    {
        Spawner? spawner = null;
        BoxCollider? zone = null;
        using var host = Hosts.WithScene(_ =>
        {
            spawner = new GameObject("spawner").AddComponent<Spawner>();
            spawner.Creator = creator;
            if (creator == "scene build") spawner.Spawn();
            if (creator != "trigger") return;
            spawner.GameObject.AddComponent<SphereCollider>();
            zone = new GameObject("zone").AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            // Ten units keep the zone clear of the spawner's sphere until the test moves it in
            // before the second frame.
            zone.Transform.Position = new Vector3(10, 0, 0);
        });
        host.Step();
        // Frame 2 holds two fixed steps: the zone's enter fires in the first, so the second is the
        // spawned object's first fixed step.
        if (zone is not null) zone.Transform.Position = new Vector3(0.2f, 0, 0);
        host.Step(5);

        Assert.NotNull(spawner!.Spawned);
        Assert.False(spawner.StartedInsideCreatingCall, $"{creator}: start ran inside the creating call");
        // Awake and OnEnable may rightly come before Start, so they are left out before the order
        // is checked.
        var calls = spawner.Journal.Where(j => j is not ("r.Awake" or "r.OnEnable")).ToList();
        // Start alone would prove nothing about order, so at least one per-frame call must have
        // followed.
        Assert.True(calls.Count > 1, $"{creator}: {string.Join(", ", spawner.Journal)}");
        Assert.True(calls[0] == "r.Start", $"{creator}: {string.Join(", ", spawner.Journal)}");
        Assert.Single(calls, "r.Start");
    }
}
