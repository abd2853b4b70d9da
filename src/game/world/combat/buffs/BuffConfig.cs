namespace Kestrelvane.Duskwarden.Combat;

/// <summary>What one buff costs. Its icon says which buff that is.</summary>
public sealed class BuffConfig
{
    public Template<BuffIdHolder> BuffIcon = null!;
    public int Price;
    public CurrencyId Currency;
}
