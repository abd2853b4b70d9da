namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What the symbols of room plans stand for at one location.</summary>
public sealed class RoomLegend : Asset, IContentCheck
{
    public Dictionary<string, LegendSymbol> Symbols = [];

    /// <summary>A terrain that is left out looks like the location's open ground.</summary>
    public Dictionary<Terrain, TerrainLook> Terrains = [];

    public LegendSymbol? Find(char symbol) => Symbols.GetValueOrDefault(symbol.ToString());

    public void Check(CheckReport report)
    {
        foreach (var key in Symbols.Keys.Where(key => key is not [not (PlanGrid.Wall or PlanGrid.Door)]))
        {
            report.Error(nameof(Symbols), $"'{key}' is not one character other than {PlanGrid.Wall} and {PlanGrid.Door}");
        }
    }
}
