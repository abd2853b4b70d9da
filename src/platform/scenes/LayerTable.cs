namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The named layers and which of them touch, from <c>config/layers</c>. The first layer is every node's default.</summary>
public sealed class LayerTable : Asset, IContentCheck
{
    private const string k_Id = "config/layers";

    private static LayerTable? s_Current;

    public string[] Layers = ["Default"];

    /// <summary>For a layer, the layers it touches. Each pair needs naming once; pairs not named never touch.</summary>
    public Dictionary<string, string[]> Collisions = new() { ["Default"] = ["Default"] };

    private readonly int[] m_Touches = new int[32];

    private static LayerTable Current => s_Current ??= Content.Exists(k_Id) ? Content.Load<LayerTable>(k_Id) : CreateDefault();

    public static bool Collides(int a, int b) => MaskFor(a).Contains(b);

    /// <summary>All layers that the given one touches.</summary>
    public static LayerMask MaskFor(int layer) => new(Current.m_Touches[layer]);

    public static string NameOf(int layer) => Current.Layers[layer];

    public void Check(CheckReport report)
    {
        foreach (var name in Collisions.SelectMany(row => row.Value.Append(row.Key)).Except(Layers))
        {
            report.Error(nameof(Collisions), $"unknown layer '{name}'");
        }
    }

    internal static int? Find(string name) => Array.IndexOf(Current.Layers, name) is var index and >= 0 ? index : null;

    internal static int Read(ContentValue name) => Find(name.Text) ?? throw name.Error($"unknown layer '{name.Text}'");

    internal static void Reset() => s_Current = null;

    protected override void OnLoaded()
    {
        for (var a = 0; a < Layers.Length; a++)
        {
            for (var b = 0; b < Layers.Length; b++)
            {
                m_Touches[a] |= Names(a, b) || Names(b, a) ? 1 << b : 0;
            }
        }
    }

    private static LayerTable CreateDefault()
    {
        var table = new LayerTable();
        table.OnLoaded();
        return table;
    }

    private bool Names(int row, int other) => Collisions.TryGetValue(Layers[row], out var names) && names.Contains(Layers[other]);
}
