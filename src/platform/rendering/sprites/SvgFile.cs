using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The XML of a picture file, from which single groups are cut out.</summary>
/// <param name="stamp">What the file holds, for keeping its pictures between runs; none when they are not kept.</param>
internal sealed partial class SvgFile(string path, XElement root, string? stamp = null)
{
    /// <summary>A cut-out has its pivot in the middle of a page this many pixels to either side.</summary>
    public const int PageReach = 8192;

    private static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";
    private static readonly char[] s_EndsOfId = ['\'', '"', ')'];

    private readonly Lock m_Cutting = new();
    private Dictionary<string, XElement>? m_ById;
    private List<XElement>? m_Styles;
    private List<(string Class, (string Name, string Value)[] Declarations)>? m_ClassRules;
    private bool m_HasReadSheet;

    public XElement Root => root;

    public string? Stamp => stamp;

    public ContentException Error(XElement element, string message) => new($"{path}:{((IXmlLineInfo)element).LineNumber}: {message}");

    /// <summary>
    /// A document with only the group and what it refers to, which is far quicker to read than the whole file. It is read straight from
    /// the tree: written out as text, each cut-out made several times its own size in garbage while pictures were being prepared.
    /// </summary>
    public XElement CutOut(XElement group, string transform)
    {
        var (byId, styles) = Index();
        List<XElement> needed = [group, .. styles];
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (var id in ReferencesOf(needed[i]))
            {
                if (byId.TryGetValue(id, out var target) && !target.AncestorsAndSelf().Any(needed.Contains))
                {
                    needed.Add(target);
                }
            }
        }

        var shown = new XElement(group);
        shown.SetAttributeValue("transform", $"translate({PageReach} {PageReach}) {transform}");
        var page = new XElement(s_Svg + "svg",
            root.Attributes().Where(a => a.Name.LocalName is not ("width" or "height" or "viewBox" or "xmlns")),
            new XAttribute("width", 2 * PageReach),
            new XAttribute("height", 2 * PageReach),
            new XElement(s_Svg + "defs", needed.Skip(1).Where(e => !e.Ancestors().Any(needed.Contains) && !IsInlined(e))),
            shown);
        foreach (var element in page.Descendants())
        {
            element.Name = s_Svg + element.Name.LocalName;
            Inline(element);
        }

        return page;
    }

    private static string IdOf(XElement element) => element.Attribute("id")!.Value;

    /// <summary>The ids that an element and all within it name: in <c>url(#id)</c> anywhere, and in links to <c>#id</c>.</summary>
    private static IEnumerable<string> ReferencesOf(XElement element)
    {
        foreach (var node in element.DescendantNodesAndSelf())
        {
            var texts = node switch
            {
                XElement inner => inner.Attributes().Select(a => a.Value),
                XText text => [text.Value],
                XComment comment => [comment.Value],
                _ => [],
            };
            foreach (var text in texts)
            {
                foreach (Match reference in UrlReference().Matches(text))
                {
                    yield return reference.Groups[1].Value;
                }
            }

            if (node is XElement linking)
            {
                foreach (var link in linking.Attributes().Where(a => a.Name.LocalName.EndsWith("href", StringComparison.Ordinal)))
                {
                    if (link.Value is ['#', .. var id] && id.IndexOfAny(s_EndsOfId) is var end && (end < 0 ? id : id[..end]) is [_, ..] linked)
                    {
                        yield return linked;
                    }
                }
            }
        }
    }

    /// <summary>
    /// What every cut-out looks things up in, made once. After that the file's tree is only read, and its groups are cut out side by
    /// side: a rig's parts, cut out one at a time, kept the threads that prepare pictures waiting on each other.
    /// </summary>
    private (Dictionary<string, XElement> ById, List<XElement> Styles) Index()
    {
        using var alone = m_Cutting.EnterScope();
        m_ById ??= root.Descendants().Where(e => e.Attribute("id") is not null).DistinctBy(IdOf).ToDictionary(IdOf);
        m_Styles ??= [.. root.Descendants().Where(e => e.Name.LocalName == "style")];
        if (!m_HasReadSheet)
        {
            (m_ClassRules, m_HasReadSheet) = (ReadClassRules(m_Styles), true);
        }

        return (m_ById, m_Styles);
    }

    /// <summary>
    /// The rules of style sheets that only name classes, in their order, or null if any rule is more than that. Reading a sheet is
    /// the slowest part of reading a cut-out, and its threads wait on each other for it, so such sheets are applied here instead.
    /// </summary>
    private static List<(string, (string, string)[])>? ReadClassRules(List<XElement> styles)
    {
        List<(string, (string, string)[])> rules = [];
        var sheet = string.Concat(styles.Select(style => style.Value));
        if (ClassRule().Replace(sheet, "").Trim().Length > 0)
        {
            return null;
        }

        foreach (Match rule in ClassRule().Matches(sheet))
        {
            (string, string)[] declarations = [.. rule.Groups[2].Value.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(declaration => declaration.Split(':', 2, StringSplitOptions.TrimEntries))
                .Select(parts => (parts[0], parts.Length > 1 ? parts[1] : ""))];
            if (declarations.Any(declaration => declaration.Item2.Length == 0))
            {
                return null;
            }

            rules.AddRange(rule.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries).Select(selector => (selector[1..], declarations)));
        }

        return rules;
    }

    private bool IsInlined(XElement element) => m_ClassRules is not null && element.Name.LocalName == "style";

    /// <summary>
    /// A class's declarations become attributes, as the sheet would have had them: over the element's own attributes, and under its
    /// style attribute, with the later of two rules winning.
    /// </summary>
    private void Inline(XElement element)
    {
        if (m_ClassRules is null || element.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { } classes)
        {
            return;
        }

        foreach (var (_, declarations) in m_ClassRules.Where(rule => classes.Contains(rule.Class)))
        {
            foreach (var (property, value) in declarations)
            {
                element.SetAttributeValue(property, value);
            }
        }
    }

    [GeneratedRegex("""\s*((?:\.[A-Za-z0-9_-]+\s*,\s*)*\.[A-Za-z0-9_-]+)\s*\{([^{}]*)\}\s*""")]
    private static partial Regex ClassRule();

    [GeneratedRegex("""url\('?#([^'")]+)""")]
    private static partial Regex UrlReference();
}
