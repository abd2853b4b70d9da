/*
 * Turns the top-level groups of an SVG file into named sprites and keeps each sheet by id, so that
 * loading it again returns the same object. Load builds a sheet, stores it, then hands its sprites
 * to the Preloader with Prepare as the work to do. ForgetAll empties the store, after which Load
 * reads the text again.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The sprites of one SVG file. Loading reads only the XML; shapes are worked out when a size or a picture is asked for.</summary>
public sealed class SpriteSheet
{
    private const string k_Extension = ".svg";

    private static readonly Dictionary<string, SpriteSheet> s_Loaded = [];

    private readonly OrderedDictionary<string, Sprite> m_Sprites = [];

    internal SpriteSheet(string id, string text)
    {
        var document = new SvgFile(id + k_Extension, Parse(id + k_Extension, text), PictureStore.Stamp(text));
        // Only direct children of the root become sprites; a group nested deeper stays part of the
        // picture around it.
        foreach (var element in document.Root.Elements().Where(e => e.Name.LocalName == "g" && e.Attribute("id") is not null))
        {
            var group = new SvgGroup(document, element);
            if (!m_Sprites.TryAdd(group.Name, new Sprite(id, group)))
            {
                throw document.Error(element, $"there are two groups named '{group.Name}'");
            }
        }
    }

    public IReadOnlyList<Sprite> Sprites => m_Sprites.Values;

    public static bool Exists(string id) => s_Loaded.ContainsKey(WithoutExtension(id)) || Content.Exists(WithoutExtension(id) + k_Extension);

    public static SpriteSheet Load(string id)
    {
        id = WithoutExtension(id);
        if (!s_Loaded.TryGetValue(id, out var sheet))
        {
            // The sheet is stored only once its constructor has returned, so a file that throws
            // leaves no entry behind.
            s_Loaded[id] = sheet = new SpriteSheet(id, Content.ReadText(id + k_Extension));
            Preloader.Aside(sheet.m_Sprites.Values, sprite => sprite.Prepare());
        }

        return sheet;
    }

    public Sprite? Find(string name) => m_Sprites.GetValueOrDefault(name);

    internal static void ForgetAll() => s_Loaded.Clear();

    private static string WithoutExtension(string id) => id.EndsWith(k_Extension, StringComparison.Ordinal) ? id[..^k_Extension.Length] : id;

    private static XElement Parse(string path, string text)
    {
        try
        {
            // SvgFile.Error takes its line numbers from the elements, which carry them only with
            // this option.
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{path}:{error.LineNumber}: {error.Message}");
        }
    }
}
