/*
 * Activates its node when shown; the results passed in are not used.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class VictoryUI : Component
{
    public void Show(int medalCount, int leftStarCount, int rightStarCount, PrestigeManager manager, FinalStats stats) => Node.SetActive(true);
}
