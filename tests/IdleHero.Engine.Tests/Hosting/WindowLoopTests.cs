/*
 * Runs the window loop against a scripted window and checks when it steps, pauses, resumes,
 * collects memory, captures and quits. A Turn is the window's state until the loop next waits, and
 * an exhausted script asks to close, which ends a normal run. Watcher counts the updates and logs
 * back, pause, resume and quit, while Quitter and SceneChanger act in a chosen frame. Two further
 * tests follow positions through the letterbox, between window pixels and interface units.
 */
using System.Numerics;
using IdleHero.Engine.Hosting;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using Turn = IdleHero.Engine.Tests.Hosting.ScriptedWindow.Turn;

namespace IdleHero.Engine.Tests.Hosting;

public class WindowLoopTests
{
    private sealed class Watcher : Component
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Grows only when the game is stepped, so a paused turn shows up as a missing update.
        /// </summary>
        public int Updates;
        protected internal override void Update()
        {
            Updates++;
            if (World.Input.BackPressed) Events.Add("back");
        }
        protected internal override void OnApplicationPause(bool paused) => Events.Add(paused ? "pause" : "resume");
        protected internal override void OnApplicationQuit() => Events.Add("quit");
    }

    private sealed class Quitter : Component
    {
        /// <summary>
        /// Compared for equality, so it has to be set before that frame runs, or the quit never
        /// comes.
        /// </summary>
        public int At;
        protected internal override void Update() { if (Time.FrameCount == At) World.App.Quit(); }
    }

    private sealed class SceneChanger : Component
    {
        /// <summary>
        /// Asks exactly once, in frame 5. The next scene has no such component, so no further
        /// change follows.
        /// </summary>
        protected internal override void Update() { if (Time.FrameCount == 5) World.Scenes.Load("Next"); }
    }

    [Fact]
    public void What_a_scene_change_leaves_is_collected_two_frames_on_and_the_heap_compacted_once_the_scene_settles()
    {
        using var host = new HeadlessHost();
        host.Register("First", scene => new GameObject("Changer", scene).AddComponent<SceneChanger>());
        host.Register("Next", scene => new GameObject("Empty", scene));
        host.LoadScene("First");
        var collectedAt = new List<(int Frame, string? Scene)>();
        var compactedAt = new List<(int Frame, string? Scene)>();
        const int D = WindowLoop.CollectDelayFrames, C = WindowLoop.CompactDelayFrames;
        // Declared before it is assigned because the callbacks read its frame count. They run only
        // inside Run, when it is set.
        WindowLoop? loop = null;
        // The script has to last beyond frame 5 + C, when the second scene is due to be compacted.
        loop = new WindowLoop(host.World, new ScriptedWindow(Enumerable.Repeat(new Turn(), 2 * C)))
        {
            Collect = () => collectedAt.Add((loop!.Frames, host.World.ActiveScene?.Name)),
            Compact = () => compactedAt.Add((loop!.Frames, host.World.ActiveScene?.Name)),
        };

        loop.Run();

        // The scene the loop starts in is first seen after its first frame, the next one after the
        // frame whose update asked for it; each is collected for once, two frames on. The first scene
        // is left before it settles, so only the next one is compacted, once.
        Assert.Equal([(1 + D, "First"), (5 + D, "Next")], collectedAt);
        Assert.Equal([(5 + C, "Next")], compactedAt);
    }

    private static HeadlessHost Game(out Watcher watcher)
    {
        var host = new HeadlessHost();
        // A lambda cannot capture an out parameter, so the scene callback fills this local, which
        // is copied out once the scene has loaded.
        Watcher? made = null;
        host.Register("Game", scene => made = new GameObject("Watcher", scene).AddComponent<Watcher>());
        host.LoadScene("Game");
        watcher = made!;
        return host;
    }

    [Fact]
    public void Escape_reaches_the_game_as_the_back_key_and_does_not_close_the_window()
    {
        using var host = Game(out var watcher);
        // Press and release come in separate turns, and the back key must still be reported only
        // once.
        var window = new ScriptedWindow([new Turn(), new Turn(Input: (i, _) => i.PressKey(Key.Escape)), new Turn(Input: (i, _) => i.ReleaseKey(Key.Escape)), new Turn()]);

        new WindowLoop(host.World, window).Run();

        Assert.Equal(["back", "quit"], watcher.Events);
        Assert.Equal(4, watcher.Updates);   // every scripted frame ran; only the closing ended the loop
    }

    /// <summary>
    /// Each case gives a name, the turns and the number of updates expected. A turn that asks to
    /// close is not stepped, so two open turns and a closing one give 2. The turn that loses focus
    /// is still stepped, which makes the paused case 2 as well. A signal comes at the end of its
    /// turn, after that turn's update.
    /// </summary>
    public static TheoryData<string, Turn[], int> Endings => new()
    {
        { "close button", [new Turn(), new Turn(), new Turn(Close: true)], 2 },
        { "close while paused", [new Turn(), new Turn(Focused: false), new Turn(Focused: false, Close: true)], 2 },
        { "signal between frames", [new Turn(), new Turn(Signal: true), new Turn(), new Turn()], 2 },
        { "signal and close together", [new Turn(Signal: true), new Turn(Close: true)], 1 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Closing_the_window_or_a_termination_signal_quits_once_on_the_loop_and_steps_no_more(string ending, Turn[] turns, int frames)
    {
        using var host = Game(out var watcher);
        var window = new ScriptedWindow(turns);
        var loop = new WindowLoop(host.World, window);
        // The handler only files a request. The loop acts on it itself, so the quit callbacks run
        // between frames and not inside the handler.
        window.SignalHandler = loop.RequestQuit;

        int code = loop.Run();

        _ = ending;   // names the case in the test list
        Assert.Equal(0, code);
        Assert.Equal(frames, watcher.Updates);
        // Holds for the case with both a signal and a close request too: two reasons to end still
        // give one quit.
        Assert.Equal(1, watcher.Events.Count(e => e == "quit"));
        Assert.Equal("quit", watcher.Events[^1]);
    }

    [Fact]
    public void A_quit_from_the_game_ends_the_loop_after_its_frame_with_the_quit_callbacks_once()
    {
        using var host = Game(out var watcher);
        new GameObject("Quitter", host.World.ActiveScene).AddComponent<Quitter>().At = 3;

        // Ten turns are scripted but only three frames run, so the end comes from the game's own
        // quit and not from the script.
        int code = new WindowLoop(host.World, new ScriptedWindow(Enumerable.Repeat(new Turn(), 10))).Run();

        Assert.Equal(0, code);
        Assert.Equal(["quit"], watcher.Events);
        Assert.Equal(3, host.World.Time.FrameCount);
    }

    [Fact]
    public void Focus_loss_pauses_once_minimising_after_it_changes_nothing_and_only_a_real_return_resumes()
    {
        using var host = Game(out var watcher);
        var window = new ScriptedWindow(
        [
            new Turn(Focused: false),                   // the window manager has not handed focus over yet
            new Turn(),
            new Turn(Focused: false),                   // pauses; this frame still runs, with the focus loss
            new Turn(Focused: false),
            new Turn(Focused: false, Minimised: true),
            new Turn(Focused: true, Minimised: true),   // focused but still minimised: still paused
            new Turn(),                                 // resumes
            new Turn(),
        ]);
        var loop = new WindowLoop(host.World, window);

        loop.Run();

        Assert.Equal(["pause", "resume", "quit"], watcher.Events);
        // Turns 1, 2, 3, 7 and 8 are stepped. Turns 4 to 6 are paused and add nothing.
        Assert.Equal(5, watcher.Updates);
        // The focus loss is passed on once, in the frame that pauses. The unfocused first turn
        // does not count, because the window had no focus to lose yet.
        Assert.Equal(["apply", "apply", "apply focus-lost", "apply", "apply"], window.Calls.Where(c => c.StartsWith("apply")));
        Assert.Equal(8, window.Calls.Count(c => c == "present"));   // the paused window still shows its frame
    }

    [Fact]
    public void Capture_mode_steps_its_frames_whatever_the_focus_without_waiting_then_captures_and_quits()
    {
        using var host = Game(out var watcher);
        // Offers more turns than are captured, so only CaptureFrames can end the run at 4.
        var window = new ScriptedWindow(Enumerable.Repeat(new Turn(Focused: false, Minimised: true), 10));
        int captures = 0;

        // The value returned by Capture becomes the exit code, hence the 3 expected below.
        int code = new WindowLoop(host.World, window) { CaptureFrames = 4, Capture = () => { captures++; return 3; } }.Run();

        Assert.Equal((3, 1, 4), (code, captures, watcher.Updates));
        // The scripted window moves on only when the loop waits, so without waiting the whole run
        // stays on the first turn.
        Assert.DoesNotContain("wait", window.Calls);
        Assert.Equal(["quit"], watcher.Events);
    }

    [Theory]
    [InlineData(720f, 1440f, 1f, 0f, 0f)]
    [InlineData(1000f, 1000f, 1000f / 1440f, 250f, 0f)]
    [InlineData(360f, 1440f, 0.5f, 0f, 360f)]
    [InlineData(1440f, 2880f, 2f, 0f, 0f)]
    public void The_letterbox_fits_the_virtual_screen_centred_and_maps_window_pixels_to_interface_units_and_back(
        float width, float height, float scale, float x, float y)
    {
        // The scale is the smaller of width / 720 and height / 1440, and the space left over is
        // split evenly. For 1000 x 1000 it is 0.694, the picture is 500 wide and each side bar
        // 250. For 360 x 1440 it is 0.5, the picture is 720 high and the bars above and below are
        // 360.
        var box = Letterbox.Fit(width, height, 720, 1440);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.X, 2);
        Assert.Equal(y, box.Y, 2);
        Assert.True(box.ToVirtual(new Vector2(x, y)).Length() < 0.01f, "the screen's top left is the box's");
        var corner = box.ToVirtual(new Vector2(x + box.Width, y + box.Height));
        Assert.Equal(720f, corner.X, 2);
        Assert.Equal(1440f, corner.Y, 2);
        var p = new Vector2(123.5f, 987.25f);
        var back = box.ToVirtual(box.ToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // Positions in the bars are not clamped to the edge. They come out negative, so a click
        // there cannot land on something at the border.
        Assert.True(box.ToVirtual(new Vector2(x - 1, y - 1)).X < 0, "a bar pixel lies outside the screen");
    }

    [Fact]
    public void A_click_at_a_buttons_window_pixel_lands_on_it_through_the_letterbox()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Register("Menu", _ => UiBuilder.BuildRoot("UI Root", b => b.Button("Sprite Go", "ui_button", new(200, 500), new(120, 60))));
        host.LoadScene("Menu");
        UiSystem.Install(host.World).Clicked += go => clicks.Add(go.Name);
        // A square window gives side bars of 250 and a scale of 1000 / 1440, so both the shift and
        // the scaling have to be right for the click to hit.
        var size = new Vector2(1000, 1000);
        // The button's centre (200, 500) from the screen centre is (560, 220) in draw units.
        Vector2 At(Letterbox box) => box.ToWindow(new Vector2(560, 220));
        // The pointer goes down in one turn and up in the next at the same place, which together
        // count as one click. Each turn converts the window pixel with the box the loop hands it.
        var window = new ScriptedWindow(
        [
            new Turn(Size: size, Input: (i, box) => i.PressPointer(box.ToVirtual(At(box)))),
            new Turn(Size: size, Input: (i, box) => i.ReleasePointer(box.ToVirtual(At(box)))),
        ]);

        new WindowLoop(host.World, window).Run();

        Assert.Equal(["Sprite Go"], clicks);
        var pixel = At(window.LastBox);
        // Checks by hand that the pixel used was a real window position: 250 + 560 x 0.694 is
        // about 638.9, and the y below is about 152.8.
        Assert.Equal(250f + 560f * 1000f / 1440f, pixel.X, 2);
        Assert.Equal(220f * 1000f / 1440f, pixel.Y, 2);
    }
}
