namespace Kestrelvane.Duskwarden.UI;

public sealed class UnlockAndLevelUpInfoUI : Singleton<UnlockAndLevelUpInfoUI>
{
    public bool IsShowing { get; set; }

    public bool IsPlaying { get; set; }
}
