/*
 * Starts cloud requests for the player, offers unseen states after sign-in and reports results
 * with a sound and a floating text. Uploads and downloads alike go through Process, which lets one
 * run at a time. A restore leaves the current scene, so its outcome returns through two static
 * flags; OnFirstFrame shows the matching message, clears them and then starts WatchSignIn, which
 * runs from then on.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Uploads the records when the player asks, and offers what the cloud holds. Nothing is restored unasked.</summary>
public sealed partial class CloudSaveManager : Singleton<CloudSaveManager>
{
    private const float k_SignInCheckPeriod = 0.5f;

    /// <summary>Automatic downloads wait while this is open.</summary>
    public OptionsUI Options = null!;
    public AudioClip SuccessSound = null!;
    public AudioClip FailureSound = null!;

    /// <summary>
    /// Static so that the value set by the restoring scene survives until this manager's first
    /// frame in the next one.
    /// </summary>
    public static bool ShowSuccessMessageOnLoad { get; set; }

    public static bool ShowFailureMessageOnLoad { get; set; }

    public static bool Authenticated => SocialServices.IsSignedIn;

    public bool IsProcessingRequest { get; private set; }

    /// <summary>
    /// Exists is tested first, so that Instance is not touched when there is no manager.
    /// </summary>
    public static bool CanUpload() => Exists && Authenticated && !Instance.IsProcessingRequest;

    public static bool CanDownload() => CanUpload();

    /// <summary>Restores a state without asking.</summary>
    public static void ApplyState(SavedGame game) => LevelManager.LoadCloudLoadScene(game);

    public static void ShowUploadSuccess() => Instance.Report(I18Code.CLD_saveSuccs, succeeded: true);

    public static void ShowUploadError() => Instance.Report(I18Code.CLD_saveFailed, succeeded: false);

    public static void ShowDownloadSuccess() => Instance.Report(I18Code.CLD_loaded, succeeded: true);

    public static void ShowDownloadError() => Instance.Report(I18Code.CLD_loadFailed, succeeded: false);

    public void SaveToCloud() => StartSequence(Process(Upload()));

    /// <summary>Offers the newest state, even one that was declined or restored before.</summary>
    public void LoadFromCloud() => StartSequence(Process(DownloadNewest()));

    protected override void OnFirstFrame()
    {
        if (ShowSuccessMessageOnLoad)
        {
            LoadingScreen.Instance.Hide();
            ShowDownloadSuccess();
        }
        else if (ShowFailureMessageOnLoad)
        {
            LoadingScreen.Instance.Hide();
            ShowDownloadError();
        }

        // Without this reset, the message would appear again the next time a scene with this
        // manager loads.
        ShowSuccessMessageOnLoad = ShowFailureMessageOnLoad = false;
        StartSequence(WatchSignIn());
    }

    private Routine WatchSignIn()
    {
        yield return Wait.Until(() => Authenticated);
        // If the options are open at this point, the first offer is skipped altogether; after a
        // later sign-in it waits for them to close.
        if (!Options.Node.IsActive)
        {
            yield return Wait.For(Process(DownloadUnseen()));
        }

        while (true)
        {
            // Sampled before the wait, so only a change from signed out to signed in starts a
            // download. Signing out and back in between two samples, within half a second, goes
            // unnoticed.
            var wasSignedIn = Authenticated;
            yield return Wait.Seconds(k_SignInCheckPeriod);
            if (Authenticated && !wasSignedIn)
            {
                yield return Wait.While(() => Options.Node.IsActive);
                yield return Wait.For(Process(DownloadUnseen()));
            }
        }
    }

    private Routine Process(Routine request)
    {
        // A request that arrives while signed out or during another one is dropped silently, not
        // queued. Its body has not started by then, because an iterator runs only once it is
        // waited for.
        if (Authenticated && !IsProcessingRequest)
        {
            IsProcessingRequest = true;
            yield return Wait.For(request);
            IsProcessingRequest = false;
        }
    }

    private void Report(I18Code message, bool succeeded)
    {
        AudioManager.Instance.Play(succeeded ? SuccessSound : FailureSound);
        FloatingTextUI.Instance.Show(I.T(message), isError: !succeeded);
    }
}
