/*
 * Builds, once at type initialisation, the table that DesktopInput.Feed walks each frame to poll
 * the keyboard. An entry left unassigned keeps the array's zero, KeyboardKey.Null, and Feed skips
 * it, so a key added to the engine's enum does nothing until it is mapped here.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The window library's key codes for the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where a key has no code.</summary>
    public static readonly KeyboardKey[] Codes = Build();

    private static KeyboardKey[] Build()
    {
        // The length is the number of enum members, so their values must run from 0 without gaps
        // for the highest to fit.
        var codes = new KeyboardKey[Enum.GetValues<Key>().Length];
        // The range loops need both enums to list these keys in the same unbroken order: Key.C is
        // 2 past Key.A, so it gets KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++)
            codes[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
            codes[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++)
            codes[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        codes[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        codes[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        codes[(int)Key.Up] = KeyboardKey.Up;
        codes[(int)Key.Down] = KeyboardKey.Down;
        codes[(int)Key.Left] = KeyboardKey.Left;
        codes[(int)Key.Right] = KeyboardKey.Right;
        return codes;
    }
}
