namespace Kestrelvane.Duskwarden.Combat;

/// <summary>
/// The hit-point and shield bars above a character. Where two characters stand close, the bar of the one further back rises above the
/// other's, so that a crowd shows every bar whole instead of one drawn over the next.
/// </summary>
public sealed class HealthBar : Component, IHitListener, IHpIncreasedListener, IDeathListener
{
    /// <summary>The space kept between two bars, one above the other.</summary>
    public const float Gap = 0.05f;

    /// <summary>How fast a bar rises or settles, in units per second, so that it slides rather than jumps.</summary>
    private const float k_Speed = 5;

    /// <summary>The most a bar rises: in a horde a few rows stay readable, where a tower of bars would stand over the fight.</summary>
    private const float k_MostLift = 0.6f;

    private static readonly List<HealthBar> s_Shown = [];
    private static readonly List<Rect> s_Placed = [];
    private static int s_ArrangedFrame = -1;

    /// <summary>The bar on the same node when not set.</summary>
    public ValueBar? HpBar;
    public ValueBar? ShieldBar;

    /// <summary>Other marks under the bar, such as the ammunition, which rise with it.</summary>
    public Node[] Along = [];

    private SpriteRenderer[] m_Pictures = [];
    private float m_Lift;
    private float m_Goal;

    /// <summary>How far the bar stands above its place to keep clear of the others.</summary>
    public float Lift => m_Lift;

    /// <summary>The height of the character's feet: the one nearer the bottom of the screen stands in front.</summary>
    private float Feet => (Node.Parent ?? Node).Position.Y;

    public void UpdateState(float relativeValue)
    {
        HpBar ??= Require<ValueBar>();
        HpBar.UpdateState(relativeValue);
    }

    public void OnHit(Health health) => Show(health);

    public void OnHpIncreased(Health health) => Show(health);

    public void OnDeath() => Node.SetActive(false);

    protected override void OnActivate() => s_Shown.Add(this);

    protected override void OnDeactivate()
    {
        s_Shown.Remove(this);
        Raise(0);
        m_Goal = 0;
    }

    protected override void OnAfterFrame()
    {
        if (s_ArrangedFrame != Time.FrameCount)
        {
            s_ArrangedFrame = Time.FrameCount;
            Arrange();
        }

        var step = k_Speed * Time.Delta;
        Raise(m_Lift < m_Goal ? Math.Min(m_Goal, m_Lift + step) : Math.Max(m_Goal, m_Lift - step));
    }

    /// <summary>Stacks the bars that would cross, from the nearest character's upwards, each just clear of those below it.</summary>
    private static void Arrange()
    {
        s_Shown.Sort((a, b) => a.Feet.CompareTo(b.Feet));
        s_Placed.Clear();
        foreach (var bar in s_Shown)
        {
            if (bar.Outline() is not { } outline)
            {
                bar.m_Goal = 0;
                continue;
            }

            var goal = 0f;
            for (var moved = true; moved;)
            {
                moved = false;
                foreach (var placed in s_Placed)
                {
                    var raised = outline with { Y = outline.Y + goal };
                    if (raised.X < placed.Max.X && placed.X < raised.Max.X && raised.Y < placed.Max.Y && placed.Y < raised.Max.Y)
                    {
                        goal = placed.Max.Y + Gap - outline.Y;
                        moved = true;
                    }
                }
            }

            goal = Math.Min(goal, k_MostLift);
            s_Placed.Add(outline with { Y = outline.Y + goal });
            bar.m_Goal = goal;
        }
    }

    /// <summary>Where the bar and what rises with it are drawn when standing in their own place, or nothing while none of it shows.</summary>
    private Rect? Outline()
    {
        if (m_Pictures.Length == 0)
        {
            HpBar ??= Require<ValueBar>();
            m_Pictures =
            [
                .. HpBar.GetAllInChildren<SpriteRenderer>(includeInactive: true),
                .. Along.SelectMany(node => node.GetAllInChildren<SpriteRenderer>(includeInactive: true)),
            ];
        }

        Rect? outline = null;
        foreach (var picture in m_Pictures)
        {
            if (picture.Enabled && picture.Node.IsActive)
            {
                var bounds = picture.Bounds;
                outline = outline?.Union(bounds) ?? bounds;
            }
        }

        return outline is { } shown ? shown with { Y = shown.Y - m_Lift } : null;
    }

    private void Show(Health health)
    {
        if (Enabled)
        {
            UpdateState(health.RelativeValue);
            ShieldBar?.UpdateState(health.Shield01);
        }
    }

    private void Raise(float lift)
    {
        if (lift == m_Lift)
        {
            return;
        }

        var by = new Vector2(0, lift - m_Lift);
        m_Lift = lift;
        if (HpBar is { } bar)
        {
            bar.Node.Position += by;
        }

        foreach (var node in Along)
        {
            node.Position += by;
        }
    }
}
