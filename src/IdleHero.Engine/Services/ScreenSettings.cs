namespace IdleHero.Engine;

/// <summary>Whether the device may dim and lock the screen while the game runs.</summary>
public enum SleepTimeout
{
    SystemSetting,
    NeverSleep,
}

/// <summary>
/// What the game asks of the screen: resolution and full screen, vertical sync, target frame rate,
/// sleep. The game sets these; the window backend reads them each frame and applies what a desktop
/// window can. Headless they are only kept, so tests read what was asked.
/// </summary>
public sealed class ScreenSettings
{
    /// <summary>The virtual screen the interface is laid out on.</summary>
    public const int VirtualWidth = 720;
    public const int VirtualHeight = 1440;

    private int _vSyncCount;
    private int _targetFrameRate = -1;
    private SleepTimeout _sleepTimeout;

    public int Width { get; private set; } = VirtualWidth;
    public int Height { get; private set; } = VirtualHeight;
    public bool FullScreen { get; private set; }

    /// <summary>0 for no vertical sync, else the number of display refreshes per frame.</summary>
    public int VSyncCount { get => _vSyncCount; set => Set(ref _vSyncCount, Math.Max(0, value)); }

    /// <summary>-1 for the platform's default.</summary>
    public int TargetFrameRate { get => _targetFrameRate; set => Set(ref _targetFrameRate, value); }

    public SleepTimeout SleepTimeout { get => _sleepTimeout; set => Set(ref _sleepTimeout, value); }

    /// <summary>Goes up at every change, so the backend applies each one once.</summary>
    public int Revision { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is not a resolution");
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        Revision++;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Revision++;
    }
}
