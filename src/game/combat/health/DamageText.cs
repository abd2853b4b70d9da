namespace Kestrelvane.Duskwarden.Combat;

/// <summary>One pooled floating damage number.</summary>
public sealed class DamageText : Component
{
    public ClipPlayer Animation = null!;
    public TextRenderer TextPro = null!;
}
