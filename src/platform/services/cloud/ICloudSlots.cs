namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Named blobs that other machines can reach.</summary>
public interface ICloudSlots
{
    /// <summary>Opens and reads a slot; the callback gets null when that fails.</summary>
    void Open(string name, Action<CloudSlot?> done);

    void Commit(CloudSlot slot, string description, byte[] data, Action<bool> done);
}
