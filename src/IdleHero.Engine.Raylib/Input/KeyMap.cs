/*
 * Pairs engine keys with native ones in a table built once, which the input readers walk in full
 * to pass on presses and releases.
 */
using Raylib_cs;

namespace IdleHero.Engine.Raylib.Input;

/// <summary>The library's key for each engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A native key may appear only once: InputSampler inverts this table with ToDictionary, which
    /// throws on a duplicate.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Native)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Space, KeyboardKey.Space), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightShift, KeyboardKey.RightShift), (Key.RightControl, KeyboardKey.RightControl),
            (Key.Insert, KeyboardKey.Insert),
        };
        // Adding offsets needs both enums to number these runs consecutively: i = 2 pairs Key.A +
        // 2 with KeyboardKey.C.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Num0 + i, KeyboardKey.Zero + i));
        // The last i, 11, reaches KeyboardKey.F12.
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
