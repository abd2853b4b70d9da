namespace Kestrelvane.Duskwarden.Combat;

/// <summary>An aura that heals the other hero and the hostages. Walking charges it; pacing on the spot does not.</summary>
public sealed class HealingOthersActiveAbility : ActiveAbility
{
    private const float k_TickInterval = 0.2f;

    /// <summary>The cosine of the sharpest turn that still counts as walking on, about 26 degrees.</summary>
    private const float k_SharpTurn = 0.9f;

    /// <summary>Walking counts from this far beyond the last sharp turn or stop.</summary>
    private const float k_RunUp = 0.5f;

    /// <summary>A circle that shows the aura's reach.</summary>
    public SpriteRenderer RadiusSprite = null!;

    private Vector2 m_SharpDirectionChangePosition;
    private Vector2 m_LastDirection;
    private float m_WalkedDistance;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => Maths.Clamp01(m_WalkedDistance / Config.WalkDistanceToActivate);

    protected override void OnCreate()
    {
        RadiusSprite.Node.LocalScale = Vector2.One * (Config.Radius * 2 / RadiusSprite.Sprite!.Size.X);
        RadiusSprite.Node.SetActive(false);
    }

    protected override void OnDeactivate() => RadiusSprite.OrNull()?.Node.SetActive(false);

    protected override void OnFrame()
    {
        if (IsActive)
        {
            m_WalkedDistance -= Time.Delta * Config.WalkDistanceToActivate / Config.AbilityDuration;
        }
        else if (MissionScene.Instance.HeroManager.HeroesLanded)
        {
            CountWalking();
        }

        m_WalkedDistance = Math.Clamp(m_WalkedDistance, 0, Config.WalkDistanceToActivate);
    }

    protected override Routine Ability_Coroutine()
    {
        RadiusSprite.Node.SetActive(true);
        var gathered = 0f;
        var start = Time.Now;
        for (var tick = 1; !Health.IsDead && Time.Now < start + Config.AbilityDuration; tick++)
        {
            gathered = HealOthers(gathered);
            yield return Wait.Seconds(start + tick * k_TickInterval - Time.Now);
        }

        RadiusSprite.Node.SetActive(false);
    }

    /// <summary>Everyone's share goes into one store, and whoever is in reach gets all of it. Returns what is left.</summary>
    private float HealOthers(float gathered)
    {
        for (var i = 0; i < Health.HeroesAndHostages.Count; i++)
        {
            var other = Health.HeroesAndHostages[i];
            if (other == Health)
            {
                continue;
            }

            gathered += Config.HealingPerSecond * k_TickInterval;
            if (Vector2.DistanceSquared(other.Position, Position) < Config.Radius * Config.Radius)
            {
                other.Increase((int)gathered);
                gathered -= (int)gathered;
            }
        }

        return gathered;
    }

    private void CountWalking()
    {
        var direction = Movement.DesiredDirection.Normalized;
        if (Vector2.Dot(direction, m_LastDirection) < k_SharpTurn)
        {
            m_SharpDirectionChangePosition = Position;
        }

        if (direction != Vector2.Zero)
        {
            m_LastDirection = direction;
        }

        if (Vector2.DistanceSquared(Position, m_SharpDirectionChangePosition) > k_RunUp * k_RunUp)
        {
            m_WalkedDistance += Movement.PositionDifference;
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public int HealingPerSecond = 10;
        public float AbilityDuration = 10;
        public float Radius = 2;
        public float WalkDistanceToActivate = 10;
    }
}
