using System.Numerics;
using IdleHero.Engine.Raylib.Drawing;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Input;

/// <summary>Copies the window's keyboard, mouse and typed characters of this frame into the engine's input state.</summary>
internal static class WindowInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Call once per stepped frame, before the step. <paramref name="focusLost"/> releases what is held.</summary>
    public static void Fill(InputState input, Letterbox box, bool focusLost)
    {
        input.BeginFrame();
        if (focusLost) input.LoseFocus();

        var pointer = box.ToVirtual(RL.GetMousePosition());
        input.MovePointer(pointer);
        for (int b = 0; b < Buttons.Length; b++)
        {
            // On focus loss the window releases held buttons too; the engine already let go of them.
            if (RL.IsMouseButtonPressed(Buttons[b]) && !input.GetMouseButton(b)) input.PressPointer(pointer, b);
            if (RL.IsMouseButtonReleased(Buttons[b]) && input.GetMouseButton(b)) input.ReleasePointer(pointer, b);
        }

        foreach (var (key, native) in KeyMap.All)
        {
            if (RL.IsKeyPressed(native)) input.PressKey(key);
            if (RL.IsKeyReleased(native)) input.ReleaseKey(key);
        }

        // Characters arrive already composed by the input method, Hangul syllables included.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c >= 0x20 && Rune.IsValid(c)) input.Type(char.ConvertFromUtf32(c));
    }
}
