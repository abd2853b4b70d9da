namespace Kestrelvane.Duskwarden.UI;

/// <summary>Leaves a command for the scene's controller.</summary>
public sealed class CommandButton : ButtonBase
{
    public UICommand Command;

    protected override void OnClick() => UIManager.Instance.SetCommand(Command);
}
