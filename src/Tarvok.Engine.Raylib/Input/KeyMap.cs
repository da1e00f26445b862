using Raylib_cs;
using Tarvok.Engine.Input;

namespace Tarvok.Engine.Raylib.Input;

/// <summary>The Raylib key behind each of the game's keys.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>Every game key except <see cref="Key.None"/>, in enum order.</summary>
    public static IReadOnlyList<Key> Keys { get; } = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    /// <summary>The Raylib key for a game key; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/> or an unknown value.</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)Table.Length ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var table = new KeyboardKey[(int)Enum.GetValues<Key>().Max() + 1];
        for (int i = 0; i < 26; i++)
        {
            table[(int)Key.A + i] = KeyboardKey.A + i;
        }

        for (int i = 0; i < 10; i++)
        {
            table[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        }

        for (int i = 0; i < 12; i++)
        {
            table[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        table[(int)Key.Space] = KeyboardKey.Space;
        table[(int)Key.Enter] = KeyboardKey.Enter;
        table[(int)Key.Escape] = KeyboardKey.Escape;
        table[(int)Key.Backspace] = KeyboardKey.Backspace;
        table[(int)Key.Tab] = KeyboardKey.Tab;
        table[(int)Key.Left] = KeyboardKey.Left;
        table[(int)Key.Right] = KeyboardKey.Right;
        table[(int)Key.Up] = KeyboardKey.Up;
        table[(int)Key.Down] = KeyboardKey.Down;
        return table;
    }
}
