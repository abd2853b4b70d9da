/*
 * Carries out cloud uploads and downloads as routines. An upload serializes the records, sends
 * them, then downloads the stored state and compares hashes before it reports success. A download
 * passes the state it finds to Offer, which asks the player and either starts the restore or notes
 * the state as left for later. Await limits the time of a storage call but does not say why it
 * stopped, so callers take a null Result as their sign of failure.
 */
namespace Kestrelvane.Duskwarden.Progression;

// The uploads and downloads themselves.
public sealed partial class CloudSaveManager
{
    /// <summary>The seconds of game time that one request may take.</summary>
    public const float Timeout = 60;

    /// <summary>
    /// Carries the verdict of Verify back to Upload, since a routine has no return value. It is
    /// reset before the check, so an earlier success cannot count for a later upload.
    /// </summary>
    private bool m_IsUploadVerified;

    private ICloudStorage Storage => Require<ICloudStorage>();

    private static Routine Await(AsyncCloudOperation operation)
    {
        // Ends when the operation is done, the player is signed out or the time is used up. An
        // upload waits here twice, for the sending and for the check, so it can take about 120
        // seconds.
        for (var left = Timeout; !operation.IsDone && Authenticated && left >= 0; left -= Time.Delta)
        {
            yield return Wait.Frame;
        }
    }

    private static byte[]? ReadRecords()
    {
        // Recent earnings may not be in their record yet.
        CurrencyManager.Instance.ForceSave();
        try
        {
            return GameStateSerializer.Serialize();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The records cannot be read for a backup: {exception.Message}");
            // Null stands for file errors only; other exceptions pass through to the caller.
            return null;
        }
    }

    private Routine Upload()
    {
        // Leaves before a loading screen has been requested, so there is none to hide on this
        // path.
        if (ReadRecords() is not { } blob)
        {
            ShowUploadError();
            yield break;
        }

        var upload = Storage.UploadStateAsync(blob);
        LoadingScreen.Instance.ShowUnlessQuick(upload);
        yield return Wait.For(Await(upload));
        m_IsUploadVerified = false;
        if (upload.Result is { } uploaded)
        {
            yield return Wait.For(Verify(uploaded.Id, blob));
        }

        yield return Wait.Frame;

        // The report comes once the loading screen has gone, so that it finds its place on the screen that the player sees again.
        LoadingScreen.Instance.Hide();
        if (m_IsUploadVerified)
        {
            ShowUploadSuccess();
        }
        else
        {
            ShowUploadError();
        }
    }

    private Routine Verify(string id, byte[] blob)
    {
        // The empty list excludes no ids, so the state just uploaded can come back. If a different
        // one arrives, its hash does not match and the upload is reported as failed.
        var download = Storage.DownloadStateAsync([]);
        LoadingScreen.Instance.ShowUnlessQuick(download);
        yield return Wait.For(Await(download));
        if (download.Result is { } stored && MD5.VerifyHash(stored.Data, MD5.GetHash(blob)))
        {
            SavedGameManager.OnGameUploaded(id);
            m_IsUploadVerified = true;
        }
    }

    private Routine DownloadNewest()
    {
        var download = Storage.DownloadStateAsync([]);
        LoadingScreen.Instance.ShowUnlessQuick(download);
        yield return Wait.For(Await(download));
        // Hidden before the result is examined, so that the question or the error is not covered
        // by it.
        LoadingScreen.Instance.Hide();
        if (download.Result is { } game)
        {
            yield return Wait.For(Offer(game));
        }
        else
        {
            ShowDownloadError();
        }
    }

    private Routine DownloadUnseen()
    {
        // Leaves out the states already dealt with and the one the player declined, so that
        // neither is offered again unasked. A null result ends the routine quietly, without an
        // error message.
        var download = Storage.DownloadStateAsync([.. SavedGameManager.GetAlreadyProcessedIds(), SavedGameManager.StateLeftForLaterId]);
        yield return Wait.For(Await(download));
        if (download.Result is { } game)
        {
            yield return Wait.For(Offer(game));
        }
    }

    private Routine Offer(SavedGame game)
    {
        // A state without readable metadata cannot be described to the player, so it is not
        // offered. This error can also appear after an automatic download.
        if (SavedGameManager.ExtractMetadata(game) is not { } summary)
        {
            ShowDownloadError();
            yield break;
        }

        var style = NumberStyle.Current;
        var text = string.Format(
            I.T(I18Code.CLD_cloudLoadText),
            style.Date(game.Timestamp),
            style.Whole(summary.MedalCount),
            style.Whole(summary.CoinCount),
            style.Whole(summary.GemCount))
            + "\n" + SavedGameManager.DescribeChange(game);
        var question = ConfirmationDialog.Instance.Show(text);
        yield return Wait.For(question);
        if (question.Result == DialogResult.Ok)
        {
            // This loads another scene, so the outcome is reported later, through the static flags
            // that OnFirstFrame reads.
            ApplyState(game);
        }
        else
        {
            SavedGameManager.StateLeftForLaterId = game.Id;
        }
    }
}
