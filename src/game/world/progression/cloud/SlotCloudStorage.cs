/*
 * Stores the player's progress in a single named slot, which is opened again for each request.
 * Both methods return their operation at once and complete it later from the service's callback,
 * so a caller polls IsDone before reading the result.
 */
namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Keeps the saved game in one slot of the cloud service, with its id as the slot's description.</summary>
public sealed class SlotCloudStorage : Component, ICloudStorage
{
    private const string k_SaveFileName = "saved_game";

    public AsyncCloudOperation<SavedGame> UploadStateAsync(byte[] data)
    {
        var operation = new AsyncCloudOperation<SavedGame>();
        OnlineServices.Cloud.Open(k_SaveFileName, slot =>
        {
            if (slot == null)
            {
                operation.Complete(null);
                return;
            }

            var game = new SavedGame(SavedGame.NewId(), data, slot.ModifiedUtc.ToLocalTime());
            // The fresh id goes into the slot's description, where a later download reads it to
            // compare with the excluded ids.
            OnlineServices.Cloud.Commit(slot, game.Id, data, succeeded => operation.Complete(succeeded ? game : null));
        });
        return operation;
    }

    public AsyncCloudOperation<SavedGame> DownloadStateAsync(string[] excludedStateIds)
    {
        var operation = new AsyncCloudOperation<SavedGame>();
        // A missing slot, an empty one and an excluded id complete alike with null, which counts
        // as failure.
        OnlineServices.Cloud.Open(k_SaveFileName, slot => operation.Complete(
            slot is { Data.Length: > 0 } && !excludedStateIds.Contains(slot.Description)
                ? new SavedGame(slot.Description, slot.Data, slot.ModifiedUtc.ToLocalTime())
                : null));
        return operation;
    }
}
