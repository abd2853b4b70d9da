/*
 * Holds the state of the defeat screen and activates its node when shown.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class DefeatUI : Component
{
    public bool LastChance { get; private set; }

    public bool CanRevive { get; set; }

    public RevivalSource ReviveSource { get; set; }

    /// <summary>
    /// Clears CanRevive at each showing, so a caller has to set it afterwards.
    /// </summary>
    public void Show(bool lastChance) { (LastChance, CanRevive) = (lastChance, false); Node.SetActive(true); }
}
