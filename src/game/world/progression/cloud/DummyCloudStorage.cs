namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A slow cloud in memory. Put it into the menu in place of the real one to see how the screens bear waiting.</summary>
public sealed class DummyCloudStorage : Component, ICloudStorage
{
    private const float k_ShortestDelay = 2;
    private const float k_LongestDelay = 15;

    private static SavedGame? s_Newest;

    public AsyncCloudOperation<SavedGame> UploadStateAsync(byte[] data) =>
        Request(() => s_Newest = new SavedGame(SavedGame.NewId(), data, GameClock.Now));

    public AsyncCloudOperation<SavedGame> DownloadStateAsync(string[] excludedStateIds) =>
        Request(() => s_Newest != null && !excludedStateIds.Contains(s_Newest.Id) ? s_Newest : null);

    private static Routine Answer(AsyncCloudOperation<SavedGame> operation, Func<SavedGame?> answer)
    {
        yield return Wait.Seconds(Rng.Range(k_ShortestDelay, k_LongestDelay));
        operation.Complete(answer());
    }

    private AsyncCloudOperation<SavedGame> Request(Func<SavedGame?> answer)
    {
        var operation = new AsyncCloudOperation<SavedGame>();
        StartSequence(Answer(operation, answer));
        return operation;
    }
}
