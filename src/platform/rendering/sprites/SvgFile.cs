using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The XML of a picture file, from which single groups are cut out.</summary>
internal sealed partial class SvgFile(string path, XElement root)
{
    /// <summary>A cut-out has its pivot in the middle of a page this many pixels to either side.</summary>
    public const int PageReach = 8192;

    private static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";

    private readonly Lock m_Cutting = new();
    private Dictionary<string, XElement>? m_ById;
    private List<XElement>? m_Styles;

    public XElement Root => root;

    public ContentException Error(XElement element, string message) => new($"{path}:{((IXmlLineInfo)element).LineNumber}: {message}");

    /// <summary>A document with only the group and what it refers to, which is far quicker to read than the whole file.</summary>
    public string CutOut(XElement group, string transform)
    {
        using var alone = m_Cutting.EnterScope();
        m_ById ??= root.Descendants().Where(e => e.Attribute("id") is not null).DistinctBy(IdOf).ToDictionary(IdOf);
        m_Styles ??= [.. root.Descendants().Where(e => e.Name.LocalName == "style")];
        List<XElement> needed = [group, .. m_Styles];
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (Match reference in Reference().Matches(needed[i].ToString(SaveOptions.DisableFormatting)))
            {
                if (m_ById.TryGetValue(reference.Groups[1].Value, out var target) && !target.AncestorsAndSelf().Any(needed.Contains))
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
            new XElement(s_Svg + "defs", needed.Skip(1).Where(e => !e.Ancestors().Any(needed.Contains))),
            shown);
        foreach (var element in page.Descendants())
        {
            element.Name = s_Svg + element.Name.LocalName;
        }

        return page.ToString(SaveOptions.DisableFormatting);
    }

    private static string IdOf(XElement element) => element.Attribute("id")!.Value;

    [GeneratedRegex("""(?:url\('?|href=")#([^'")]+)""")]
    private static partial Regex Reference();
}
