namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The pooled picture of a blast.</summary>
public sealed class Explosion : Component
{
    /// <summary>The effect's scale over the radius of the blast, so that a big bang looks like one.</summary>
    public Curve ScaleByRadius = null!;

    public void Refresh(float radius)
    {
        Node.LocalScale = Vector2.One * ScaleByRadius.Evaluate(radius);
        Node.SetDrawOrder(SortingOrderController.GetSortingOrder(Position.Y));
        Get<ClipPlayer>()?.Play();
    }
}
