namespace Kestrelvane.Duskwarden.UI;

/// <summary>Starts a generated level in a room shared with the other games on the network.</summary>
public sealed class MultiplayerStartButton : ButtonBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        NetworkManager.SetEnabled(false);
    }

    protected override void OnClick()
    {
        NetworkManager.SetEnabled(true);
        LevelManager.LoadGeneratedLevel();
    }
}
