namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The autopilot's hand on one side of the controls: a stick, the skill key and the supply key.</summary>
public sealed class HeroPilot(HeroSide side)
{
    private const float k_SkillDistance = 4;
    private const float k_WorthHealing = 0.75f;
    private const float k_FiringShare = 0.85f;

    private readonly Footwork m_Footwork = new();
    private readonly WayOut m_WayOut = new();
    private readonly Key m_SkillKey = side == HeroSide.Left ? Key.Q : Key.Slash;
    private readonly Key m_SupplyKey = side == HeroSide.Left ? Key.R : Key.Comma;
    private Dangers? m_Dangers;

    public HeroSide Side => side;
    public Node Hero => Game.Instance.HeroManager.GetHero(side);
    public Health Health => Hero.Require<Health>();
    public Errand Errand { get; private set; }
    public Vector2 Stick { get; private set; }
    public bool IsHidden => Hero.Require<HeroVisibility>().IsHidden;

    /// <summary>What the hero has a clear shot at.</summary>
    public Node? Target => !IsHidden && Hero.Require<Aiming>() is { HasLineOfSightToTarget: true } aiming ? aiming.Target : null;
    public float FiringDistance => Hero.Require<Aiming>().Range * k_FiringShare;

    /// <summary>Null while the other hero is down.</summary>
    public Health? Partner => Game.Instance.HeroManager.OtherHero(Hero)?.Require<Health>() is { IsDead: false } other ? other : null;

    /// <summary>Mirrors an offset for the left hero, which keeps the two apart and uncrossed.</summary>
    public Vector2 OnItsSide(Vector2 offset) => side == HeroSide.Left ? offset.WithX(-offset.X) : offset;

    /// <summary>Takes in the new look round and a new errand.</summary>
    public void Decide(Errand errand, Sight sight)
    {
        Errand = errand;
        m_Dangers = new Dangers(Hero.Position, sight);
        Stick = Health.IsDead ? Vector2.Zero : m_WayOut.Steer(Hero, m_Footwork.Choose(Hero.Position, Partner?.Position, errand, m_Dangers));
    }

    /// <summary>Between decisions, a hero with nothing to fear still turns its corners in time.</summary>
    public void CarryOn()
    {
        if (m_Dangers is { IsCalm: true } && !Health.IsDead)
        {
            Stick = m_WayOut.Steer(Hero, m_Footwork.Choose(Hero.Position, Partner?.Position, Errand, m_Dangers));
        }
    }

    /// <summary>The keys worth a press now. The skill key is also the one that revives.</summary>
    public IEnumerable<Key> WantedKeys()
    {
        if (Health.IsDead || (Hero.Get<ActiveAbility>() is { IsActive: false, ChargeProgress: >= 1 } skill && IsWorthUsing(skill)))
        {
            yield return m_SkillKey;
        }

        if (Scenes.Find<HelicopterDropManager>() is { } supplies && Health.RelativeValue < supplies.RelativeHp)
        {
            yield return m_SupplyKey;
        }
    }

    public override string ToString() =>
        $"{side} with {Health.Value} HP at {Hero.Position:0.0} in {Game.Instance.HeroManager.GetHeroRoom(side)?.Node.Name}: {Errand}";

    private bool IsWorthUsing(ActiveAbility skill) => skill switch
    {
        HealingOthersActiveAbility aura => Partner is { RelativeValue: < k_WorthHealing } partner
            && Vector2.Distance(partner.Position, Hero.Position) < aura.Config.Radius,
        DecoyActiveAbility => Partner?.RelativeValue < Health.RelativeValue && m_Dangers is { IsCalm: false },
        _ => m_Dangers?.CountEnemies(Hero.Position, k_SkillDistance) > 0,
    };
}
