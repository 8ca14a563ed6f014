using System.Collections;

namespace IdleHero.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. All callbacks run on the main thread.
/// Order for one component: <see cref="Awake"/> once (when it is created on a live object, or when
/// its object first becomes live), <see cref="OnEnable"/> at every activation, <see cref="Start"/>
/// once before its first frame update and never inside the call that created it, then per frame
/// <see cref="FixedUpdate"/> (0..n times), <see cref="Update"/>, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> at every deactivation and <see cref="OnDestroy"/> once when freed at the
/// end of the frame of its destruction. Per-frame callbacks cost nothing unless overridden.
/// </summary>
public abstract partial class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    // Lifecycle state, reset on every clone.
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Enabling;      // OnEnable has run and OnDisable has not
    internal bool Destroyed;
    internal int CreationOrder;
    internal readonly ComponentTraits Traits;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World ?? throw new InvalidOperationException($"'{GameObject.Name}' is a template, not in a scene");
    public GameTime Time => World.Time;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>True once destroyed; a destroyed component reads as gone at once.</summary>
    public bool IsDestroyed => Destroyed || _gameObject is null || _gameObject.IsDestroyed;

    /// <summary>Whether this component gets its callbacks. Setting it raises enable or disable when live.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is { IsLive: true } && !Destroyed) GameObject.World!.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.IsLive;

    internal void Attach(GameObject go) => _gameObject = go;

    internal void ResetLifecycle()
    {
        Awoken = Started = StartQueued = Enabling = Destroyed = false;
        _gameObject = null;
        Routines = null;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine; its first segment runs before this call returns. On an inactive or
    /// destroyed object it logs an error and hands back a routine that has already finished.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    /// <summary>Starts a routine as <see cref="StartCoroutine"/> does, without handing back a handle:
    /// it ends by itself or with its object (deactivation, destruction, <see cref="StopAllCoroutines"/>),
    /// and the engine reuses what it keeps of such routines once they are over.</summary>
    public void RunCoroutine(IEnumerator routine) => World.Routines.StartUnobserved(this, routine);

    public void StopCoroutine(Routine? routine) { if (routine is not null) World.Routines.Stop(routine); }
    public void StopAllCoroutines() { if (_gameObject?.World is { } w) w.Routines.StopAll(this); }

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action method, float delay) => World.Invocations.Add(this, method, delay, 0);

    /// <summary>Calls <paramref name="method"/> at delay + n x period, catching up when a frame is late.</summary>
    public void InvokeRepeating(Action method, float delay, float period)
    {
        if (!(period > 0)) throw new ArgumentOutOfRangeException(nameof(period), period, "period must be positive");
        World.Invocations.Add(this, method, delay, period);
    }

    public void CancelInvoke() { if (_gameObject?.World is { } w) w.Invocations.Cancel(this, null); }
    public void CancelInvoke(Action method) { if (_gameObject?.World is { } w) w.Invocations.Cancel(this, method); }
    public bool IsInvoking(Action method) => _gameObject?.World is { } w && w.Invocations.IsInvoking(this, method);
    public bool IsInvoking() => _gameObject?.World is { } w && w.Invocations.IsInvoking(this, null);

    internal List<Routine>? Routines;

    /// <summary>Once, when the component first becomes live.</summary>
    protected internal virtual void Awake() { }
    /// <summary>At every activation of a live, enabled component.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once per instance, before its first frame update, after the code that created it returned.</summary>
    protected internal virtual void Start() { }
    /// <summary>Once per frame, after the fixed steps.</summary>
    protected internal virtual void Update() { }
    /// <summary>Once per frame, after routines, invocations, agents and animators.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Once per due fixed step of 0.02 s, before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>At every deactivation, and before <see cref="OnDestroy"/>.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Once, at the end of the frame in which the component or its object was destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>During the physics step, when a collider starts to touch a trigger (or a trigger touches one).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>During the physics step, when a touching pair separates.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>When the application loses (true) or regains (false) focus.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Once, before the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a fresh clone made by instantiate, after its fields were copied and the references
    /// into the template remapped. Override to give the clone its own copies of mutable collections.
    /// </summary>
    protected internal virtual void OnCloned(Component template) { }

    /// <summary>
    /// Called on a clone made ahead of need (see <see cref="World.KeepSpareClones"/>), which nothing sees
    /// until it is made into a new clone: make now what its first life would make, where that life
    /// then takes it instead (a reused clone's kept buffers).
    /// </summary>
    protected internal virtual void PrepareSpare() { }

    /// <summary>Makes the list this component's routines are kept in, which its first routine would
    /// make (for <see cref="PrepareSpare"/>: a clone keeps the list through its lives).</summary>
    protected void MakeRoutineList() => Routines ??= new List<Routine>(2);

    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";
}
