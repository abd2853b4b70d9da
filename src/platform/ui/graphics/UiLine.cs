namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A line through points in its node's space.</summary>
public sealed class UiLine : Graphic
{
    public Vector2[] Points = [];
    public float Width = 4f;
    public bool Loop;

    internal override void Draw(DrawList list, in UiState state) => list.Line(Points, Width, Node.WorldMatrix, Color * state.Tint, Loop);
}
