namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>One of a tentacle monster's two eyes. A hit shuts it and opens the other, which only the hitter's partner can hurt.</summary>
public sealed class TentacleEye : Component, IHitListener, IContentCheck
{
    private const float k_GoreHeight = 1.5f;
    private const float k_GoreDepth = 2;
    private const float k_GoreLifetime = 2;

    public PoolId FleshPool = null!;
    public PoolId DamageTextPool = null!;
    public TentacleEye Other = null!;

    /// <summary>Shown when the eye bursts, which destroys its skeleton's node: it must not lie below that.</summary>
    public Node Explosion = null!;

    /// <summary>The skeleton on one of its parents.</summary>
    public SkeletonAnimation Animation = null!;
    public Tentacles Monster = null!;

    private State m_State = State.Open;
    private Node? m_OpenedBy;
    private float m_DamageEndTime = float.MaxValue;

    private enum State
    {
        Closed,
        Damaging,
        Open,
        Dead,
    }

    public bool IsOpen => m_State == State.Open;

    public void OnHit(Health health)
    {
        var hitter = health.LastInstigator;
        if (IsOpen)
        {
            Wince();
            if (hitter != m_OpenedBy)
            {
                var damage = DamageUtils.Roll(CombatBalance.Current.MinTentacleEyeDamage, CombatBalance.Current.MaxTentacleEyeDamage);
                // A monster that cannot be hurt, as in the intro, still winces, but shows no number for what it did not lose.
                if (Monster.TakeDamage(damage) is var cost and > 0)
                {
                    DamageTextUtils.ShowDamageText(Pool.Find(DamageTextPool), Position, cost, Color.White);
                }
            }
        }

        Other.OrNull()?.Open(hitter);
    }

    public void Check(CheckReport report) =>
        Animation.Rig.Expect(report).Animations("Tumor Damaging", "Tumor Hiding", "Tumor Opening").Events("Tumor Death", "blow");

    protected override void OnFrame()
    {
        if (m_State == State.Dead)
        {
            return;
        }

        if (Time.Now > m_DamageEndTime)
        {
            m_DamageEndTime = float.MaxValue;
            m_State = State.Closed;
            Animation.State.SetAnimation(0, "Tumor Hiding", false);
        }

        if (Monster.Health == 0)
        {
            m_State = State.Dead;
            Animation.State.SetAnimation(1, "Tumor Death", false).Event += OnDeathEvent;
        }
    }

    private void Wince()
    {
        Pool.Find(FleshPool).ShowEffect(Position + Vector2.UnitY * k_GoreHeight, k_GoreLifetime)
            .SetDrawOrder(SortingOrderController.GetSortingOrder(Position.Y - k_GoreDepth));
        m_State = State.Damaging;
        m_DamageEndTime = Time.Now + Animation.State.SetAnimation(0, "Tumor Damaging", false).Animation.Duration;
    }

    private void Open(Node? opener)
    {
        m_OpenedBy = opener;
        if (m_State == State.Closed)
        {
            m_State = State.Open;
            Animation.State.SetAnimation(0, "Tumor Opening", false);
            Animation.State.AddAnimation(0, "Tumor Idle", true, 0);
        }
    }

    private void OnDeathEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name.Equals("blow", StringComparison.OrdinalIgnoreCase))
        {
            Explosion.SetActive(true);
            Animation.Node.Destroy();
        }
    }
}
