using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Copies the keyboard, the mouse (as pointer 0) and the wheel into the world's input each frame.</summary>
internal static class DesktopInput
{
    public const int MousePointer = 0;

    public static void Feed(InputState input, int screenHeight)
    {
        // A tap that goes down and up between two frames is still a press: it counts as down for this one
        // frame, so a slow frame never swallows a quick key or click.
        var codes = KeyMap.Codes;
        for (var i = 1; i < codes.Length; i++)
            if (codes[i] != KeyboardKey.Null)
                input.SetKey((Key)i, Raylib.IsKeyDown(codes[i]) || Raylib.IsKeyPressed(codes[i]));

        // The window measures y from the top; the engine from the bottom, as its interface does.
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(MousePointer, new Vector2(mouse.X, screenHeight - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left));
    }
}
