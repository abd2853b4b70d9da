using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Reports keys by their position, and what the player's layout prints on them.</summary>
internal static class Keyboard
{
    private static readonly (KeyboardKey Source, Key Key)[] s_Keys =
    [
        .. Enum.GetValues<Key>().Where(key => key != Key.None && !key.IsGamepad()).Select(key => (SourceOf(key), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    public static void Read(InputState input)
    {
        // The queue also holds presses that were over before this poll.
        var (presses, last) = (0, Key.None);
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0; presses++)
        {
            foreach (var (source, key) in s_Keys)
            {
                if ((int)source == pressed)
                {
                    input.SetKey(last = key, true);
                    input.SetKey(key, Raylib.IsKeyDown(source));
                }
            }
        }

        if (presses == 1)
        {
            LearnCaption(input, last);
        }

        foreach (var (source, key) in s_Keys)
        {
            if (Raylib.IsKeyReleased(source))
            {
                input.SetKey(key, false);
            }
        }
    }

    /// <summary>Raylib cannot name a key, so a key's caption is learnt from what it types.</summary>
    private static void LearnCaption(InputState input, Key key)
    {
        var typed = Raylib.GetCharPressed();
        var shifted = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (typed > ' ' && !shifted && Raylib.GetCharPressed() == 0 && key.DefaultCaption().Length == 1)
        {
            input.SetCaption(key, char.ConvertFromUtf32(typed).ToUpperInvariant());
        }
    }

    private static KeyboardKey SourceOf(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString());
}
