/*
 * Raises a static event when the options component is deactivated.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class OptionsUI : Component
{
    public static event Action? Closed;

    protected override void OnDeactivate() => Closed?.Invoke();
}
