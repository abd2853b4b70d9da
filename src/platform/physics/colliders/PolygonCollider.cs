namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Any outline that does not cross itself, concave ones included.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] m_Triangles = [];

    /// <summary>The outline, in either direction. Assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            m_Triangles = Triangulator.Triangulate(value);
            Change(ref field, value);
        }
    } = [];

    private protected override void Build(Shape shape, in Matrix3x2 toWorld)
    {
        for (var i = 0; i < m_Triangles.Length; i += 3)
        {
            shape.Add(m_Triangles.AsSpan(i, 3), 0, toWorld);
        }
    }
}
