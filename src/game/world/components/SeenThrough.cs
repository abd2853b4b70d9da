namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Something small that a hero works on, such as a charge he lays, is drawn again over whoever stands in front of it, a little
/// see-through, so that it stays in sight while he covers it. Its picture must be kept in sight, which tells when it is covered.
/// </summary>
public sealed class SeenThrough : Renderer
{
    private const float k_FadePerSecond = 5;

    public Renderer Target = null!;

    /// <summary>How strongly the copy shows over what covers it.</summary>
    public float Opacity = 0.55f;

    /// <summary>How far the copy has come in: 0 while nothing covers the picture.</summary>
    public float Shown { get; private set; }

    public override Rect Bounds => Target.Bounds;

    public override void Draw(DrawList list)
    {
        if (Shown <= 0 || !Target.Enabled)
        {
            return;
        }

        var color = Target.Color;
        Target.Color = color.WithAlpha(color.A * Opacity * Shown);
        try
        {
            Target.Draw(list);
        }
        finally
        {
            Target.Color = color;
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Shown = 0;
    }

    protected override void OnFrame() => Shown = Maths.MoveTowards(Shown, Target.IsCovered ? 1 : 0, k_FadePerSecond * Time.RealDelta);
}
