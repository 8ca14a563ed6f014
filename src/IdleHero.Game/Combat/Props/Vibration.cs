using IdleHero.Engine;

namespace IdleHero.Game.Props;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
    void Vibrate(long[] pattern, int repeat);
    void Vibrate();
    void Cancel();
}

/// <summary>The desktop has no vibrator: each call is written to the log and does nothing else.</summary>
public sealed class LoggedVibrator(Func<ILog?> log) : IVibrator
{
    public void Vibrate(long milliseconds) => Write($"vibrate {milliseconds} ms");
    public void Vibrate(long[] pattern, int repeat) => Write($"vibrate pattern [{string.Join(", ", pattern)}], repeat {repeat}");
    public void Vibrate() => Write("vibrate");
    public void Cancel() => Write("cancel");

    private void Write(string call) => log()?.Info($"vibrator (none on this device): {call}");
}

/// <summary>Calls on the device's vibrator, taken once when the class is first used.</summary>
public static class Vibration
{
    public static IVibrator Vibrator { get; set; } = new LoggedVibrator(() => World.Current?.Log);

    public static void Vibrate(long milliseconds) => Vibrator.Vibrate(milliseconds);
    public static void VibratePattern(long[] pattern, int repeat) => Vibrator.Vibrate(pattern, repeat);
    public static void VibrateDefault() => Vibrator.Vibrate();
    public static void Cancel() => Vibrator.Cancel();
}
