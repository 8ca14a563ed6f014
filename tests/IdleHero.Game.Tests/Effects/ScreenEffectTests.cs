/*
 * Samples the camera's colour grading and zoom frame by frame while the boss warning plays. The
 * curves are checked by counting frames, so each test steps the scene twice to settle it before it
 * starts the effect.
 */
using IdleHero.Engine.Effects;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Effects;

public class ScreenEffectTests
{
    /// <summary>
    /// Reads after each step, so index 0 holds the brightness after the first frame.
    /// </summary>
    private static List<float> Brightness(HeroScene s, int frames)
    {
        var grading = s.Ui.lutEffect!;
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            s.Host.Step();
            seen.Add(grading.Brightness);
        }
        return seen;
    }

    [Fact]
    public void The_boss_warning_darkens_in_14_steps_holds_7_and_comes_back()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.InFrame(() => s.Ui.BrightnessToggleForBossWarning());
        var steps = Brightness(s, 60);
        // Counts the frames still above -0.6 plus the one that crosses it. Even steps of 0.63 / 14
        // = 0.045 fit: 13 of them reach -0.585 and the 14th -0.63.
        int down = steps.TakeWhile(b => b > -0.6f).Count() + 1;
        Assert.Equal(14, down);
        Assert.Equal(-0.63f, steps[down - 1], 3);
        Assert.Equal(7, steps.Skip(down).TakeWhile(b => Math.Abs(b + 0.63f) < 1e-4f).Count());
        Assert.Equal(-0.60f, steps[down + 7], 3);
        Assert.True(steps[^1] >= 0f && steps[^1] < 0.03f, $"ends back at 0: {steps[^1]}");
        Assert.True(s.Ui.lutEffect!.Enabled);
    }

    [Fact]
    public void A_new_warning_starts_the_darkening_over_from_zero()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.InFrame(() => s.Ui.BrightnessToggleForBossWarning());
        // Stops inside the 14 darkening frames, so a restart that kept the old progress would
        // reach the bottom too early.
        s.Host.Step(10);
        s.InFrame(() => s.Ui.BrightnessToggleForBossWarning());
        var steps = Brightness(s, 20);
        Assert.Equal(14, steps.TakeWhile(b => b > -0.6f).Count() + 1);
        Assert.Single(s.Ui.MainCamObj!.GetComponents<ColorGrading>());
    }

    [Fact]
    public void The_zoom_closes_in_to_4_then_settles_at_8()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        var cam = s.Ui.MainCam!;
        s.InFrame(() => { cam.OrthographicSize = 8f; s.Ui.StartZoomAuto(); });
        float least = 8f;
        for (int i = 0; i < 60; i++) { s.Host.Step(); least = MathF.Min(least, cam.OrthographicSize); }
        // The zoom may overshoot 4 by up to 0.3, but it has to end on exactly 8.
        Assert.InRange(least, 3.7f, 4f);
        Assert.Equal(8f, cam.OrthographicSize);
    }
}
