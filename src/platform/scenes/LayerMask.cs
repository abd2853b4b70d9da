/*
 * Packs a set of layers into one int, where bit n stands for the layer at place n in LayerTable's
 * list, so a mask holds only while that order does.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits) : IContentReadable<LayerMask>
{
    public static LayerMask All => new(~0);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    /// <summary>
    /// Also sets bits that no layer has a name for.
    /// </summary>
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static int IndexOf(string name) =>
        LayerTable.Find(name) ?? throw new ArgumentException($"There is no layer named '{name}'", nameof(name));

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            // Names at places 0 and 3 give 1 | 8 = 9; a repeated name changes nothing.
            bits |= 1 << IndexOf(name);
        }

        return new LayerMask(bits);
    }

    /// <summary>
    /// The shift binds before the &amp;, and its count wraps at 32.
    /// </summary>
    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    /// <summary>Reads a layer name, a list of them, or <c>{ except: [...] }</c>.</summary>
    public static LayerMask Read(ContentValue value) => value.IsMap
        ? ~Read(value.Only("except").Require("except"))
        : new LayerMask(value.AsList().Aggregate(0, (bits, name) => bits | 1 << LayerTable.Read(name)));
}
