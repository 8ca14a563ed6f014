using System.Runtime.InteropServices;

namespace IdleHero.Desktop;

/// <summary>
/// The C library's heap on Linux. Its allocator serves blocks of 128 KB and more as mappings of their
/// own, but raises that line to the size of any such block freed: once the fonts' atlas images (up to
/// 4 MB) are let go, every later block below 4 MB comes from the heap, whose freed space is kept. The
/// line stays where it starts, so large blocks the driver frees go back to the system.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3, DefaultMmapThreshold = 128 * 1024;

    public static void KeepMmapThreshold()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(MmapThresholdOption, DefaultMmapThreshold); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own policy stands.
        }
    }

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);
}
