/*
 * Turns a forced refresh into a static event with the argument false.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class EnemyListUI : Component
{
    public static event Action<bool>? Refreshed;

    public void ForceRefresh() => Refreshed?.Invoke(false);
}
