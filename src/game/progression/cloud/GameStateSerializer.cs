using System.Text;

namespace Kestrelvane.Duskwarden.Progression;

/// <summary>All record files as one blob: the version, the number of records, then the name and text of each.</summary>
public static class GameStateSerializer
{
    private const string k_Version = "1.0";

    private static readonly UTF8Encoding s_Encoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Serialize()
    {
        var records = DataStorage.ReadAll();
        using var blob = new MemoryStream();
        using var writer = new BinaryWriter(blob, s_Encoding);
        writer.Write(k_Version);
        writer.Write(records.Count);
        foreach (var (name, text) in records)
        {
            writer.Write(name);
            writer.Write(text);
        }

        return blob.ToArray();
    }

    /// <summary>The record texts by name. A blob comes from outside, so it is accepted whole or not at all.</summary>
    /// <exception cref="IOException">The blob is damaged, or of another version.</exception>
    public static Dictionary<string, string> Deserialize(byte[]? data)
    {
        if (data == null)
        {
            return [];
        }

        using var reader = new BinaryReader(new MemoryStream(data));
        try
        {
            var records = ReadRecords(reader);
            DataStorage.CheckRecords(records);
            return records;
        }
        catch (Exception exception) when (exception is FormatException or DecoderFallbackException)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private static Dictionary<string, string> ReadRecords(BinaryReader reader)
    {
        if (ReadString(reader) != k_Version)
        {
            throw new VersionException();
        }

        var records = new Dictionary<string, string>();
        var count = reader.ReadInt32();
        if (count > DataStorage.MostRecords)
        {
            throw new IOException($"The blob claims {count} records, and there can be at most {DataStorage.MostRecords}.");
        }

        for (var i = 0; i < count; i++)
        {
            records[ReadString(reader)] = ReadString(reader);
        }

        // A count that is too small would otherwise pass for a shorter list, and restoring that deletes the rest.
        return count >= 0 && BytesLeft(reader) == 0 ? records : throw new IOException($"The blob does not hold {count} records.");
    }

    private static string ReadString(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length > DataStorage.LongestRecord)
        {
            throw new IOException($"The blob holds a text of {length} bytes, and a record can have at most {DataStorage.LongestRecord}.");
        }

        return length >= 0 && length <= BytesLeft(reader) ? s_Encoding.GetString(reader.ReadBytes(length)) : throw new EndOfStreamException();
    }

    private static long BytesLeft(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    /// <summary>The blob was written by another version of the game.</summary>
    public sealed class VersionException() : IOException($"The blob is not of version {k_Version}.");
}
