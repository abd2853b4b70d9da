namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>Tells the player when progress could not be saved, as soon as there is a toast to be seen.</summary>
public sealed class SaveFailureNotice : Component
{
    private bool m_Pending;

    protected override void OnCreate() => DataStorage.SaveFailed += OnSaveFailed;

    protected override void OnDestroy() => DataStorage.SaveFailed -= OnSaveFailed;

    protected override void OnFrame()
    {
        if (m_Pending && !LoadingScreen.IsVisible && FloatingTextUI.Exists)
        {
            m_Pending = false;
            FloatingTextUI.Instance.Show(I.T("FRM_SaveFailed"), isError: true);
        }
    }

    private void OnSaveFailed() => m_Pending = true;
}
