namespace Kestrelvane.Duskwarden.UI;

/// <summary>Writes the game's version into the label of its node.</summary>
public sealed class GameVersionText : Component
{
    protected override void OnCreate() => Require<Label>().Text = GameVersion.Version;
}
