/*
 * Accepts progress values without keeping or drawing them.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class ProgressBar : Component
{
    public void UpdateProgress(float value) { }
}
