namespace Kestrelvane.Duskwarden.Core;

/// <summary>Keeps both heroes and their targets in view and clear of the sticks, or flies to a point it is forced onto.</summary>
[RunOrder(100)]
public sealed class TopDownCamera : Component
{
    private const float k_DeadHeroFramedFor = 3;
    private const float k_ZoomRate = 2;
    private const float k_JumpDistance = 50;
    private const float k_StickCorner = 0.3f;

    public float HorizontalPadding = 10;
    public float VerticalPadding = 3;

    /// <summary>The closest zoom, as half the height of the view.</summary>
    public float DefaultSize = 5;

    private Camera m_Camera = null!;
    private Vector2 m_Target;
    private float m_TargetSize;
    private Vector2 m_Velocity;
    private Vector2 m_Min;
    private Vector2 m_Max;

    public float SmoothTime { get; set; } = 0.3f;

    public bool UseForcedTarget { get; set; }

    public bool UseUnscaledTime { get; set; }

    public List<Node> ExtraObjectsToEncapsulate { get; } = [];

    private bool MustJump => !UseForcedTarget && Vector2.Distance(Position, m_Target) > k_JumpDistance;

    public static bool IsViewPointPointUnderController(Vector2 point)
    {
        return point.Y < k_StickCorner && point.X is < k_StickCorner or > 1 - k_StickCorner;
    }

    /// <summary>Follows a fixed point until <see cref="UseForcedTarget"/> is switched off.</summary>
    public void ForceTarget(Vector2 position, float size)
    {
        m_Target = position;
        m_TargetSize = size;
        UseForcedTarget = true;
    }

    protected override void OnCreate() => m_Camera = Require<Camera>();

    protected override void OnAfterFrame()
    {
        if (UseForcedTarget || TryFrameHeroes(MissionScene.Instance.HeroManager))
        {
            Move(UseUnscaledTime ? Time.RealDelta : Time.Delta);
        }
    }

    private bool TryFrameHeroes(HeroManager heroes)
    {
        if (heroes.AliveCount == 0)
        {
            return false;
        }

        var left = heroes.GetHero(HeroSide.Left);
        var right = heroes.GetHero(HeroSide.Right);
        if (heroes.AliveCount > 1 || Time.Now < heroes.LastDeathTime + k_DeadHeroFramedFor)
        {
            Enclose(left, right);

            // The lift leaves room for the sticks below.
            m_Target = (m_Min + m_Max) / 2 + Vector2.UnitY;
            m_TargetSize = FindSize(left.Position, right.Position);
        }
        else
        {
            var survivor = left.Require<Health>().IsDead ? right : left;
            Enclose(survivor, survivor);
            m_Target = (m_Min + m_Max) / 2;
            m_TargetSize = DefaultSize;
        }

        return true;
    }

    private void Enclose(Node first, Node second)
    {
        m_Min = m_Max = first.Position;
        IncludeHero(first);
        IncludeHero(second);
        ExtraObjectsToEncapsulate.RemoveNulls();
        foreach (var extra in ExtraObjectsToEncapsulate)
        {
            Include(extra.Position);
        }
    }

    private void IncludeHero(Node hero)
    {
        Include(hero.Position);
        if (hero.Get<Aiming>() is { HasLineOfSightToTarget: true, TargetPosition: { } target })
        {
            Include(target);
        }
    }

    private void Include(Vector2 point)
    {
        m_Min = Vector2.Min(m_Min, point);
        m_Max = Vector2.Max(m_Max, point);
    }

    // The search ends because the screen always has an area, even while the window is minimised.
    private float FindSize(Vector2 left, Vector2 right)
    {
        var aspect = Screen.Aspect;
        var box = m_Max - m_Min;
        var smallest = MathF.Max(DefaultSize, box.Y / 2 + VerticalPadding);
        for (var padding = HorizontalPadding; ; padding++)
        {
            var size = MathF.Max(smallest, (box.X + padding) / aspect / 2);
            var view = new Vector2(aspect, 1) * (2 * size);
            if (!IsUnderStick(left, view) && !IsUnderStick(right, view))
            {
                return size;
            }
        }
    }

    // Judged from where the camera is about to be: seen from the far side of a jump, no view would be wide enough.
    private bool IsUnderStick(Vector2 hero, Vector2 view) =>
        IsViewPointPointUnderController((hero - (MustJump ? m_Target : Position)) / view + new Vector2(0.5f));

    private void Move(float delta)
    {
        m_Camera.Size = Maths.Lerp(m_Camera.Size, m_TargetSize, k_ZoomRate * delta);
        Position = MustJump ? m_Target : Maths.SmoothDamp(Position, m_Target, ref m_Velocity, SmoothTime, delta);
    }
}
