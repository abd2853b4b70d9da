/*
 * Classifies keys and supplies the captions that InputState starts with, until SetCaption replaces
 * them. Digits are captioned by their distance from Digit0, so the digit keys must stay
 * consecutive and in order.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Facts about keys.</summary>
public static class KeyExtensions
{
    /// <summary>
    /// Rests on the order of the enum: gamepad keys must be declared from PadSouth onwards and
    /// keyboard keys before it.
    /// </summary>
    public static bool IsGamepad(this Key key) => key >= Key.PadSouth;

    /// <summary>What is printed on the key on a US keyboard or a common gamepad.</summary>
    public static string DefaultCaption(this Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.Slash => "/",
        Key.Period => ".",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.PadSouth => "A",
        Key.PadEast => "B",
        Key.PadWest => "X",
        Key.PadNorth => "Y",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadLeftStick => "LS",
        Key.PadRightStick => "RS",
        _ => key.ToString().Replace("Pad", ""),
    };
}
