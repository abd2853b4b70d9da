using System.Xml;
using System.Xml.Linq;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The sprites of one SVG file. Loading reads only the XML; shapes are worked out when a size or a picture is asked for.</summary>
public sealed class SpriteSheet
{
    private const string k_Extension = ".svg";
    private const float k_UsualViewHeight = 12;

    private static readonly Dictionary<string, SpriteSheet> s_Loaded = [];
    private static Task s_ReadingAhead = Task.CompletedTask;

    private readonly OrderedDictionary<string, Sprite> m_Sprites = [];
    private readonly List<SvgGroup> m_Groups = [];

    internal SpriteSheet(string id, string text)
    {
        var document = new SvgFile(id + k_Extension, Parse(id + k_Extension, text));
        foreach (var element in document.Root.Elements().Where(e => e.Name.LocalName == "g" && e.Attribute("id") is not null))
        {
            var group = new SvgGroup(document, element);
            m_Groups.Add(group);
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
            s_Loaded[id] = sheet = new SpriteSheet(id, Content.ReadText(id + k_Extension));
            if (Atlas.IsShown)
            {
                s_ReadingAhead = s_ReadingAhead.ContinueWith(_ => sheet.ReadAhead(), TaskScheduler.Default);
            }
        }

        return sheet;
    }

    public Sprite? Find(string name) => m_Sprites.GetValueOrDefault(name);

    /// <summary>Paints every sprite now, at its usual size in the world, so that play does not wait for it. Free without a window.</summary>
    public void Warm()
    {
        if (Atlas.IsShown)
        {
            foreach (var sprite in Sprites)
            {
                sprite.RegionFor(Screen.Height / k_UsualViewHeight / Sprite.PixelsPerUnit);
            }
        }
    }

    internal static void ForgetAll() => s_Loaded.Clear();

    private static string WithoutExtension(string id) => id.EndsWith(k_Extension, StringComparison.Ordinal) ? id[..^k_Extension.Length] : id;

    private static XElement Parse(string path, string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{path}:{error.LineNumber}: {error.Message}");
        }
    }

    /// <summary>
    /// Reading shapes is most of a picture's cost. Done on the side, it rarely holds up the frame that first shows one.
    /// A group that fails here fails again, and is reported, when it is used.
    /// </summary>
    private void ReadAhead()
    {
        foreach (var group in m_Groups)
        {
            group.Prepare();

            // Groups are read one at a time, and a frame that is waiting for one must get its turn.
            Thread.Sleep(1);
        }
    }
}
