namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a node inherits from the groups, masks and controls above it.</summary>
/// <param name="Bounce">The swelling and shrinking of buttons, which is only drawn and moves no node.</param>
/// <param name="Glow">How far pictures are lightened.</param>
public readonly record struct UiState(Color Tint, Matrix3x2 Bounce, float Glow, Rect? Clip, bool BlocksInput, int SortOrder)
{
    internal static UiState Initial => new(Color.White, Matrix3x2.Identity, 0f, null, true, 0);
}
