/*
 * Reads one YAML document by recursive descent over the parser's events. ReadValue takes one node
 * and hands lists to ReadItems and maps to ReadEntries, which call it back for what they hold. All
 * of them advance the same parser, so each must consume exactly its own events, closing one
 * included. Anchored values are remembered for later aliases.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Turns YAML text into <see cref="ContentValue"/>s. Anchors and <c>&lt;&lt;</c> work; a repeated key is an error.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser m_Parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentValue> m_Anchors = [];

    public ContentValue Read()
    {
        try
        {
            m_Parser.Consume<StreamStart>();
            var root = m_Parser.TryConsume<DocumentStart>(out _) ? ReadValue("", 1) : new(ContentKind.Empty, null, file, 1, "");
            m_Parser.TryConsume<DocumentEnd>(out _);
            // Fails on a second document, since only one is read.
            m_Parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // An InvalidOperationException carries no position, so the line comes from the
            // parser's current event, or is 1 if there is none.
            var line = (exception as YamlException)?.Start.Line ?? m_Parser.Current?.End.Line ?? 1;
            line = exception.Message.Contains("tab", StringComparison.OrdinalIgnoreCase) ? LineOfTab(line) : line;
            throw new ContentException($"{file}:{line}: not valid YAML: {exception.Message}");
        }
    }

    /// <summary>The parser blames a tab on where the value around it starts, which may be far above: the tab's own line is clearer.</summary>
    private long LineOfTab(long reported)
    {
        var lines = text.Split('\n');
        var tab = Array.FindIndex(lines, (int)Math.Clamp(reported - 1, 0, lines.Length), line => line.Contains('\t'));
        tab = tab >= 0 ? tab : Array.FindIndex(lines, line => line.Contains('\t'));
        return tab >= 0 ? tab + 1 : reported;
    }

    private ContentValue ReadValue(string field, int line)
    {
        if (m_Parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias yields the very same value object, so its errors point to where the anchor
            // was written.
            return m_Anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException($"{file}:{line}: {field}: unknown anchor '{alias.Value}'");
        }

        var start = m_Parser.Consume<NodeEvent>();
        // Only plain text counts as empty or null; a quoted "" or "null" stays a scalar.
        var (kind, data) = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" } => (ContentKind.Empty, null),
            Scalar { Style: ScalarStyle.Plain, Value: "null" or "~" } => (ContentKind.Null, null),
            Scalar scalar => (ContentKind.Scalar, scalar.Value),
            SequenceStart => (ContentKind.List, ReadItems(field)),
            _ => (ContentKind.Map, (object?)ReadEntries()),
        };
        var value = new ContentValue(kind, data, file, line, field);
        // The anchor is stored after its content is read, so an alias inside that content cannot
        // refer to it.
        return start.Anchor.IsEmpty ? value : m_Anchors[start.Anchor] = value;
    }

    private List<ContentValue> ReadItems(string field)
    {
        List<ContentValue> items = [];
        while (!m_Parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadValue(field, (int)m_Parser.Current!.Start.Line));
        }

        return items;
    }

    private OrderedDictionary<string, ContentValue> ReadEntries()
    {
        OrderedDictionary<string, ContentValue> entries = [];
        while (!m_Parser.TryConsume<MappingEnd>(out _))
        {
            var key = m_Parser.Consume<Scalar>();
            var value = ReadValue(key.Value, (int)key.Start.Line);
            if (!entries.TryAdd(key.Value, value))
            {
                throw value.Error("written twice");
            }
        }

        // Merged after all own keys are read, so these win wherever << stands: shared hp: 5,
        // speed: 2 with own hp: 9 gives hp 9, speed 2. An own null also blocks the shared value.
        if (entries.Remove("<<", out var shared))
        {
            foreach (var (key, value) in shared.Map)
            {
                entries.TryAdd(key, value);
            }
        }

        return entries;
    }
}
