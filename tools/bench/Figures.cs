namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Measured values under their names in the summary.</summary>
public sealed class Figures : Dictionary<string, double>
{
    public const double BytesPerMb = 1024 * 1024;
}
