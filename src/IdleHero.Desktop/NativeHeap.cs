using System.Runtime.InteropServices;

namespace IdleHero.Desktop;

/// <summary>
/// The C library's heap on Linux. Its allocator serves blocks of 128 KB and more as mappings of their
/// own, but raises that line to the size of any such block freed: once the fonts' atlas images (up to
/// 4 MB) are let go, every later block below 4 MB comes from the heap, whose freed space is kept. The
/// line stays where it starts, so large blocks the driver frees go back to the system.
/// The heap's free top, though, is kept up to 8 MB rather than given back beyond 128 KB: the software
/// renderer frees several megabytes of a frame's own data every frame and takes them again the next,
/// and each time they were given back the next frame faulted every page in again (hundreds of page
/// faults a frame, about a millisecond of CPU).
/// </summary>
internal static class NativeHeap
{
    private const int TrimThresholdOption = -1, MmapThresholdOption = -3;
    private const int DefaultMmapThreshold = 128 * 1024, FrameTrimThreshold = 8 * 1024 * 1024;

    public static void SetThresholds()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThresholdOption, DefaultMmapThreshold);
            _ = mallopt(TrimThresholdOption, FrameTrimThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own policy stands.
        }
    }

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);
}
