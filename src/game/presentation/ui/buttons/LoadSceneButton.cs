/*
 * Hands an asynchronous scene load to the loading screen on a click; the content check reports a
 * name that matches no scene.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Loads a scene behind the loading screen.</summary>
public sealed class LoadSceneButton : ButtonBase, IContentCheck
{
    public string SceneName = "";

    public void Check(CheckReport report) => report.Require(Scenes.Exists(SceneName), $"there is no scene '{SceneName}'");

    protected override void OnClick() => LoadingScreen.Instance.Show(Scenes.LoadAsync(SceneName), autoHide: true);
}
