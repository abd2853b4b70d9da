namespace Kestrelvane.Duskwarden.Combat;

/// <summary>One pooled floating damage number.</summary>
public sealed class DamageText : Component
{
    public ClipPlayer Animation = null!;
    public TextRenderer TextPro = null!;

    /// <summary>Carries the label aside, out of the way of the numbers shown just before.</summary>
    public Node Lane = null!;
}
