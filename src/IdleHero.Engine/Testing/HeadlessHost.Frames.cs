namespace IdleHero.Engine.Testing;

public sealed partial class HeadlessHost
{
    /// <summary>Steps one frame that runs <paramref name="action"/> during its frame updates, where
    /// spawning, routines and lookups find the running world as game code does.</summary>
    public T InFrame<T>(Func<T> action)
    {
        T result = default!;
        var driver = World.FindObjectOfType<FrameDriver>() ?? new GameObject("FrameDriver", World.ActiveScene).AddComponent<FrameDriver>();
        driver.Next = () => result = action();
        Step();
        return result;
    }

    /// <summary>As <see cref="InFrame{T}(Func{T})"/>, for an action without a result.</summary>
    public void InFrame(Action action) => InFrame(() => { action(); return 0; });

    /// <summary>Runs the action it is handed in its next frame update, once.</summary>
    private sealed class FrameDriver : Component
    {
        public Action? Next;

        protected internal override void Update()
        {
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }
}
