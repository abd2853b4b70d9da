using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrelvane.Duskwarden.Desktop;

/// <summary>Reports keys by their position, and what the player's layout prints on them.</summary>
internal static partial class Keyboard
{
    private static readonly (KeyboardKey Source, Key Key)[] s_Keys =
    [
        .. Enum.GetValues<Key>().Where(key => key != Key.None && !key.IsGamepad()).Select(key => (SourceOf(key), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    public static void Read(InputState input)
    {
        // The queue also holds presses that were over before this poll.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
        {
            foreach (var (source, key) in s_Keys)
            {
                if ((int)source == pressed)
                {
                    input.SetKey(key, true);
                    input.SetKey(key, Raylib.IsKeyDown(source));
                }
            }
        }

        foreach (var (source, key) in s_Keys)
        {
            if (Raylib.IsKeyReleased(source))
            {
                input.SetKey(key, false);
            }
        }
    }

    public static void ReadCaptions(InputState input)
    {
        foreach (var (source, key) in s_Keys)
        {
            if (Marshal.PtrToStringUTF8(GetKeyName((int)source)) is [> ' '] caption)
            {
                input.SetCaption(key, caption.ToUpperInvariant());
            }
        }
    }

    private static KeyboardKey SourceOf(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString());

    [LibraryImport(Raylib.NativeLibName)]
    private static partial nint GetKeyName(int key);
}
