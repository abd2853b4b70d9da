/*
 * Collects a message in memory: the constructor lays down an empty length and the kind, chained
 * calls append values, and ToArray fills in the length. Values go out without tags, so the order
 * of calls is the layout and has to match the order in which the receiver reads them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Builds one message: a two-byte length, the kind, then the values in little-endian order.</summary>
public sealed class MessageWriter
{
    private readonly MemoryStream m_Buffer = new();

    public MessageWriter(MessageKind kind)
    {
        Binary = new BinaryWriter(m_Buffer, Encoding.UTF8, leaveOpen: true);
        // Holds the place of the length, which is known only in ToArray.
        Binary.Write((ushort)0);
        Binary.Write((byte)kind);
    }

    /// <summary>For the values a component streams, which it writes itself.</summary>
    public BinaryWriter Binary { get; }

    public MessageWriter Int(int value)
    {
        Binary.Write(value);
        return this;
    }

    public MessageWriter Byte(byte value)
    {
        Binary.Write(value);
        return this;
    }

    public MessageWriter Vector(Vector2 value)
    {
        Binary.Write(value.X);
        Binary.Write(value.Y);
        return this;
    }

    public MessageWriter Name(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The limit counts encoded bytes, not characters, as MessageReader.Name does.
        if (bytes.Length > Wire.MaxNameLength)
        {
            throw new ArgumentException($"'{value}' is longer than a name may be.", nameof(value));
        }

        Binary.Write((byte)bytes.Length);
        Binary.Write(bytes);
        return this;
    }

    public MessageWriter Ints(IReadOnlyList<int> values)
    {
        Binary.Write((byte)values.Count);
        foreach (var value in values)
        {
            Binary.Write(value);
        }

        return this;
    }

    public MessageWriter Properties(IReadOnlyDictionary<string, int> properties)
    {
        Binary.Write((byte)properties.Count);
        foreach (var (key, value) in properties)
        {
            // Key, then value, the order in which MessageReader.Properties takes them.
            Name(key).Int(value);
        }

        return this;
    }

    public MessageWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        Binary.Write((ushort)bytes.Length);
        Binary.Write(bytes);
        return this;
    }

    /// <summary>The finished message. One that would pass the size limit is a fault of the sender, never sent.</summary>
    public byte[] ToArray()
    {
        Binary.Flush();
        var bytes = m_Buffer.ToArray();
        if (bytes.Length > Wire.MaxMessageBytes)
        {
            throw new InvalidOperationException($"A message of {bytes.Length} bytes passes the limit of {Wire.MaxMessageBytes}.");
        }

        // The length leaves out its own two bytes, so a JoinLobby message without values is 3
        // bytes long and says 1. It is written into the copy, not the buffer.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, (ushort)(bytes.Length - 2));
        return bytes;
    }
}
