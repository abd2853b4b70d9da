namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Chooses whom an enemy attacks: thinks every so often, turns on whoever hurts it, and always falls for a decoy.</summary>
public abstract class EnemyBrain : EnemyComponent, IHitListener, IDecoyListener
{
    // Under steady fire an enemy keeps its target for a while, or two heroes could make it dither between them.

    private HeroManager? m_HeroManager;
    private HeroVisibility? m_TargetVisibility;
    private float m_LastHitTime;
    private float m_LastChangeTime;

    public Node? Target { get => field.OrNull(); private set; }

    protected HeroManager Heroes => MissionScene.Instance.HeroManager;

    protected Health? TargetHealth { get => field.OrNull(); private set; }

    protected bool IsTargetGone => Target is null || TargetHealth is { IsDead: true };

    protected bool IsTargetHidden => m_TargetVisibility.OrNull() is { IsHidden: true };

    /// <summary>Seconds between two calls of <see cref="Think"/>.</summary>
    protected abstract float ThinkPeriod { get; }

    /// <summary>Goes for <paramref name="decoy"/> if there is one, and otherwise for <paramref name="t"/>.</summary>
    public virtual void SelectTarget(Node? t, Node? decoy)
    {
        Target = decoy.OrNull() ?? t;
        m_LastChangeTime = Time.Now;
        GetInChildren<EnemyAiming>()?.TargetHero = Target;
        TargetHealth = Target?.Get<Health>();
        m_TargetVisibility = Target?.Get<HeroVisibility>();
    }

    public virtual void SetRandomTarget() => Select(Heroes.GetRandomTargetForNpc());

    public void OnHit(Health health)
    {
        var mayTurn = Time.Now - m_LastChangeTime > CombatBalance.Current.ShortestGrudge || Time.Now - m_LastHitTime > CombatBalance.Current.LullInFire;
        if (mayTurn && health.LastInstigator.OrNull()?.Get<HeroMovement>() is { } hero)
        {
            Select(hero.Node);
        }

        m_LastHitTime = Time.Now;
    }

    protected void Select(Node? target) => SelectTarget(target, Heroes.DecoyTarget);

    protected abstract void Think();

    protected override void OnActivate()
    {
        m_HeroManager = MissionScene.Exists ? Heroes : null;
        m_HeroManager?.ListenForDecoy(this);
    }

    protected override void OnDeactivate() => m_HeroManager?.StopListeningForDecoy(this);

    protected override void OnFirstFrame() => RunSequence(Live());

    private Routine Live()
    {
        while (MissionScene.Exists && !Health.IsDead)
        {
            Think();
            yield return Wait.Seconds(ThinkPeriod);
        }
    }

    void IDecoyListener.OnDecoyChanged()
    {
        if (Heroes.DecoyTarget is { } decoy)
        {
            SelectTarget(null, decoy);
        }
    }
}
