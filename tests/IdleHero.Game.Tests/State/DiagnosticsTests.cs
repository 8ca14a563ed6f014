/*
 * Runs WqDebug and Encryption inside a small headless world and checks what reaches the world's
 * draw list and log. Start builds the world with fake services and a Driver component, and InFrame
 * hands the driver an action and steps one frame to run it. The calls are made from within a frame
 * because they take no world argument and depend on the one that is running. Each test disposes
 * its host.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>The debug wrapper's build flag and lines, and where decryption failures go.</summary>
public class DiagnosticsTests
{
    private sealed class Driver : Component
    {
        public Action? Next;

        protected override void Update()
        {
            // The action is cleared before it is called, so it runs in one frame only, and an
            // action that sets Next again is kept for the following frame.
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    /// <summary>
    /// The scene callback fills in driver while the scene loads, so it must have run before the
    /// tuple is returned. Rendering is switched on because the line test reads the draw list.
    /// </summary>
    private static (HeadlessHost Host, Driver Driver) Start(bool debugBuild)
    {
        var log = new MemoryLog();
        var host = new HeadlessHost(new WorldServices
        {
            Clock = new FakeClock(), Log = log, Preferences = new MemoryPreferences(), App = new FakeAppInfo(),
            Resources = new MemoryResources(), Web = new FakeWeb(), IsDebugBuild = debugBuild,
        });
        Driver driver = null!;
        host.Register("s", scene => driver = new GameObject("Driver", scene).AddComponent<Driver>()).LoadScene("s");
        host.World.RenderingEnabled = true;
        return (host, driver);
    }

    /// <summary>
    /// The result is set during Step, so it can be returned right after it. Without an Update in
    /// that frame the caller would get the default value.
    /// </summary>
    private static T InFrame<T>(HeadlessHost host, Driver driver, Func<T> action)
    {
        T result = default!;
        driver.Next = () => result = action();
        host.Step();
        return result;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_build_flag_is_the_running_worlds(bool debugBuild)
    {
        var (host, driver) = Start(debugBuild);
        using (host)
            Assert.Equal(debugBuild, InFrame(host, driver, () => WqDebug.isDebugBuild));
    }

    [Fact]
    public void Lines_and_rays_are_drawn_for_their_time()
    {
        var (host, driver) = Start(false);
        using var _ = host;
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        (Vector3, Vector3, Color)[] Drawn()
        {
            // A line stores only the index of its first point, and its end is the next point in
            // the shared list. The list is read anew on each call, so it shows the latest frame.
            var list = host.World.Render.DrawList;
            return list.Lines.Select(l => (list.LinePoints[l.First], list.LinePoints[l.First + 1], l.Color)).ToArray();
        }

        InFrame(host, driver, () =>
        {
            WqDebug.DrawLine(new(1, 2, 3), new(4, 5, 6), red, 1f);
            // The second argument of a ray is a direction, not an end point: (1, 0, 0) plus (0, 2,
            // 0) ends at (1, 2, 0). No duration is given, unlike the line's one second.
            WqDebug.DrawRay(new(1, 0, 0), new(0, 2, 0), blue);
            return 0;
        });
        Assert.Equal([(new Vector3(1, 2, 3), new Vector3(4, 5, 6), red), (new Vector3(1, 0, 0), new Vector3(1, 2, 0), blue)], Drawn());
        host.Step();
        Assert.Equal([(new Vector3(1, 2, 3), new Vector3(4, 5, 6), red)], Drawn()); // the ray had one frame
        host.RunSeconds(1);
        Assert.Empty(Drawn());
    }

    /// <summary>
    /// No handler is set up here, so this shows the default route. The caller gets an empty text
    /// instead of an exception, and the failure shows up as an error in the world's log.
    /// </summary>
    [Fact]
    public void A_failed_decryption_reaches_the_log_by_default()
    {
        var (host, driver) = Start(false);
        using var _ = host;
        Assert.Equal("", InFrame(host, driver, () => Encryption.Decrypt("not base64!", "pw")));
        Assert.True(((MemoryLog)host.World.Log).Contains("Decryption failed", LogLevel.Error));
    }
}
