using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Shows the path its node has just taken, tapering and fading away.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float k_LeastStep = 0.02f;

    /// <summary>Seconds that a point of the path stays.</summary>
    public float Duration = 0.2f;

    public float Width = 0.1f;
    public float EndWidth;

    /// <summary>The colour at the tail; the head's colour made clear, unless set.</summary>
    public Color? EndColor;

    private readonly List<Vector2> m_Points = [];
    private readonly List<float> m_Times = [];

    public override Rect Bounds => Geometry.Around(CollectionsMarshal.AsSpan(m_Points), Math.Max(Width, EndWidth));

    /// <summary>Forgets the path, as after a jump. Deactivation does this too.</summary>
    public void Clear()
    {
        m_Points.Clear();
        m_Times.Clear();
    }

    public override void Draw(DrawList list) =>
        list.Line(CollectionsMarshal.AsSpan(m_Points), new LineStyle(EndWidth, Width, EndColor ?? Color.WithAlpha(0), Color), Matrix3x2.Identity);

    protected override void OnAfterFrame()
    {
        while (m_Times.Count > 0 && m_Times[0] < Time.Now - Duration)
        {
            m_Points.RemoveAt(0);
            m_Times.RemoveAt(0);
        }

        if (m_Points.Count == 0 || Vector2.Distance(m_Points[^1], Position) > k_LeastStep)
        {
            m_Points.Add(Position);
            m_Times.Add(Time.Now);
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Clear();
    }
}
