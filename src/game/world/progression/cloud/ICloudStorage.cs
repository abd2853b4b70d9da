namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Where the newest saved game is kept. Requests return at once and complete later.</summary>
public interface ICloudStorage
{
    AsyncCloudOperation<SavedGame> UploadStateAsync(byte[] data);

    /// <summary>Fails when there is no state, or when the newest has one of the excluded ids.</summary>
    AsyncCloudOperation<SavedGame> DownloadStateAsync(string[] excludedStateIds);
}
