/*
 * Hides the loading screen on its first frame.
 */
namespace Kestrelvane.Duskwarden.Progression;

public sealed class ResearchManager : Singleton<ResearchManager>
{
    protected override void OnFirstFrame() => LoadingScreen.Instance.Hide();
}
