/*
 * Builds one shared array of key pairs when the class is initialised, listing the named keys
 * singly and counting letters, digits and function keys up from the first of each run.
 */
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The engine's keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    public static readonly (Key key, KeyboardKey raylib)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Home, KeyboardKey.Home), (Key.Delete, KeyboardKey.Delete),
        };
        // Both enums must number A to Z consecutively, since i is added to each value: i = 25
        // pairs the two Zs.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        // Ends at F12 (i = 11); a Key member inserted inside the run would mispair later keys
        // without a compile error.
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
