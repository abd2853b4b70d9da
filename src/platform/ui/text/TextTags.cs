namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The icons and colours that the tags in labels can name.</summary>
public sealed class TextTags : Asset
{
    private const string k_Id = "config/text-tags";

    /// <summary>The picture file whose groups <c>&lt;sprite=name&gt;</c> names.</summary>
    public string Icons = "";

    /// <summary>What <c>&lt;sprite index=N&gt;</c> shows.</summary>
    public Sprite[] IconsByIndex = [];

    /// <summary>What <c>&lt;color=name&gt;</c> stands for.</summary>
    public Dictionary<string, Color> Colors = [];

    internal static TextTags Current => Content.Load<TextTags>(k_Id);
}
