namespace Kestrelvane.Duskwarden.UI;

/// <summary>One icon for each kind of buff, of which a screen shows the one it means.</summary>
public sealed class BuffIconsUI : Component
{
    private IReadOnlyList<BuffIdHolder> Icons => field ??= GetAllInChildren<BuffIdHolder>(includeInactive: true);

    /// <summary>Hides the others, and returns the icon shown.</summary>
    public Node? ShowIcon(BuffId id)
    {
        Node? shown = null;
        foreach (var icon in Icons)
        {
            icon.Node.SetActive(icon.BuffId == id);
            shown = icon.BuffId == id ? icon.Node : shown;
        }

        return shown;
    }

    public Node GetIcon(BuffId id) => Icons.First(icon => icon.BuffId == id).Node;

    public void HideAll()
    {
        foreach (var icon in Icons)
        {
            icon.Node.SetActive(false);
        }
    }
}
