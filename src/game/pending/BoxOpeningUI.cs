/*
 * Accepts requests to show reward boxes without acting on them, and reports IsShowing as false.
 */
namespace Kestrelvane.Duskwarden.UI;

public sealed class BoxOpeningUI : Singleton<BoxOpeningUI>
{
    public bool IsShowing => false;

    public void ShowBucksBox(IBox box) { }

    public void ShowExtraBox(IBox box) { }

    public void ShowItemsBox(IBox box) { }
}
