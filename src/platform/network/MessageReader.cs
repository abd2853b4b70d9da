/*
 * Decodes one packet from front to back. Open checks the frame and copies it, then the value
 * methods consume bytes through Take, which does the bounds check and moves the position. Values
 * carry no tags, so a caller reads them in the order they were written and finishes with End. A
 * broken rule throws with the reader part-way through, so callers should read everything before
 * they change any state.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Reads one message and throws <see cref="MalformedMessageException"/> at the first value that breaks its layout.</summary>
public sealed class MessageReader
{
    private readonly byte[] m_Bytes;
    /// <summary>
    /// Index of the next unread byte; it starts at 3, past the two length bytes and the kind.
    /// </summary>
    private int m_Position;

    private MessageReader(byte[] bytes, MessageKind kind)
    {
        (m_Bytes, m_Position, Kind) = (bytes, 3, kind);
    }

    public MessageKind Kind { get; }

    public int Remaining => m_Bytes.Length - m_Position;

    /// <summary>Checks the size cap and that the length prefix covers exactly the rest.</summary>
    public static MessageReader Open(ReadOnlySpan<byte> packet)
    {
        if (packet.Length is < 3 or > Wire.MaxMessageBytes)
        {
            throw new MalformedMessageException($"a message of {packet.Length} bytes");
        }

        // The prefix does not count its own two bytes: a packet of 7 bytes must say 5, one for the
        // kind and four of values.
        if (BinaryPrimitives.ReadUInt16LittleEndian(packet) != packet.Length - 2)
        {
            throw new MalformedMessageException("a length that does not match the message");
        }

        var kind = (MessageKind)packet[2];
        // The bytes are copied because a class cannot keep a span in a field.
        return Enum.IsDefined(kind) ? new MessageReader(packet.ToArray(), kind) : throw new MalformedMessageException($"an unknown kind {packet[2]}");
    }

    public byte Byte() => Take(1)[0];

    public short Short() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public Vector2 Vector()
    {
        Vector2 value = new(Float(), Float());
        return Wire.IsSane(value) ? value : throw new MalformedMessageException("a position out of bounds");
    }

    public string Name()
    {
        int length = Byte();
        if (length > Wire.MaxNameLength)
        {
            throw new MalformedMessageException("a name too long");
        }

        var text = Encoding.UTF8.GetString(Take(length));
        // Invalid UTF-8 decodes to replacement characters, which fail here too. An empty name
        // passes.
        return text.All(char.IsAsciiLetterOrDigit) ? text : throw new MalformedMessageException("a name with odd characters");
    }

    public int[] Ints()
    {
        int count = Byte();
        if (count > Wire.MaxDataValues)
        {
            throw new MalformedMessageException("too many values");
        }

        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = Int();
        }

        return values;
    }

    public Dictionary<string, int> Properties()
    {
        int count = Byte();
        if (count > Wire.MaxProperties)
        {
            throw new MalformedMessageException("too many properties");
        }

        Dictionary<string, int> properties = [];
        for (var i = 0; i < count; i++)
        {
            // The arguments run left to right, so the key is read before its value.
            if (!properties.TryAdd(Name(), Int()))
            {
                throw new MalformedMessageException("a property given twice");
            }
        }

        return properties;
    }

    public byte[] Bytes()
    {
        int length = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        return Take(length).ToArray();
    }

    /// <summary>A message with bytes left over is as suspect as one cut short.</summary>
    public void End()
    {
        if (Remaining != 0)
        {
            throw new MalformedMessageException($"{Remaining} bytes too many");
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Checked before the position moves and before Bytes allocates, so a length of 60000 in a
        // short message costs nothing.
        if (count > Remaining)
        {
            throw new MalformedMessageException("a message cut short");
        }

        m_Position += count;
        return m_Bytes.AsSpan(m_Position - count, count);
    }
}
