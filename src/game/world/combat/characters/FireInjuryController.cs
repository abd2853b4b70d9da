namespace Kestrelvane.Duskwarden.Characters;

/// <summary>
/// The burning state of a character: enabled exactly while it burns, hurts in steps and sets its neighbours alight.
/// </summary>
public sealed class FireInjuryController : CharacterComponent, IDeathListener, ITriggerEnter, ITriggerExit
{
    private const float k_SteamLifetime = 4;
    private const float k_SteamPause = 2;

    public PoolId FirePool = null!;
    public PoolId SteamPool = null!;
    public int MinDamage = 3;
    public int MaxDamage = 7;
    public float Duration = 3;

    /// <summary>Where the flames sit; the character's origin when unset.</summary>
    public Node? EffectParent;

    // Borrowed at the first neighbour: a crowd of enemies comes and goes, and each would otherwise leave a grown list behind.
    private static readonly List<Collider> s_NoNeighbours = [];

    private List<Collider> m_NearbyCharacters = s_NoNeighbours;
    private Node? m_Effect;
    private Pool? m_FirePool;
    private int m_NextDamage;
    private int m_SteamCount;
    private float m_DamagePerSecond;
    private float m_CumulativeDamage;
    private float m_EndTime;
    private float m_OutbreakTime = float.MinValue;
    private bool m_Dead;

    /// <summary>The character gives off steam instead of taking damage.</summary>
    public bool NonFlammable { get; set; }

    public bool IsOnFire => Enabled;

    public Team Team => Health.Team;

    /// <summary>Sets the character on fire, or makes a running fire last its full duration again.</summary>
    public void StartDamaging(float damagePerSecond) => Ignite(damagePerSecond, Time.Now);

    public void OnDeath()
    {
        m_Dead = true;
        GoOut();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == Tags.MovementCollider)
        {
            if (m_NearbyCharacters == s_NoNeighbours)
            {
                m_NearbyCharacters = SpareLists<Collider>.Take();
            }

            m_NearbyCharacters.Add(other);
        }
    }

    public void OnTriggerExit(Collider other) => m_NearbyCharacters.Remove(other);

    protected override void OnCreate() => Enabled = false;

    protected override void OnDestroy()
    {
        if (m_NearbyCharacters != s_NoNeighbours)
        {
            SpareLists<Collider>.Give(m_NearbyCharacters);
            m_NearbyCharacters = s_NoNeighbours;
        }
    }

    protected override void OnFrame()
    {
        if (Time.Now >= m_EndTime)
        {
            GoOut();
        }
        else if (m_SteamCount <= 0)
        {
            Spread();
            ShowFlames();
            Burn();
        }
    }

    private void Ignite(float damagePerSecond, float outbreakTime)
    {
        if (m_Dead)
        {
            return;
        }

        m_DamagePerSecond = damagePerSecond;
        m_OutbreakTime = outbreakTime;
        m_EndTime = Time.Now + Duration;
        Enabled = true;
        DrawNextDamage();
    }

    /// <summary>One outbreak takes hold of each character once, or two neighbours would hand it back and forth until they die.</summary>
    private void Spread()
    {
        foreach (var feet in m_NearbyCharacters)
        {
            if (feet.IsAlive()
                && Vector2.DistanceSquared(feet.Position, Position) <= CombatBalance.Current.FireSpreadDistance * CombatBalance.Current.FireSpreadDistance
                && feet.GetInParent<FireInjuryController>() is { IsOnFire: false } neighbour
                && neighbour.m_OutbreakTime < m_OutbreakTime)
            {
                neighbour.Ignite(m_DamagePerSecond, m_OutbreakTime);
            }
        }
    }

    private void ShowFlames()
    {
        if (!m_Effect.IsAlive())
        {
            m_FirePool ??= Pool.Find(FirePool);
            m_Effect = m_FirePool.GetItem();
            m_Effect.SetParent(EffectParent ?? Node, keepWorld: false);
            m_Effect.LocalPosition = Vector2.Zero;
        }
    }

    private void Burn()
    {
        m_CumulativeDamage += m_DamagePerSecond * Time.Delta;
        if (m_NextDamage < 1 || m_CumulativeDamage < m_NextDamage)
        {
            return;
        }

        if (NonFlammable)
        {
            PuffSteam();
            return;
        }

        var damage = (int)m_CumulativeDamage;
        Health.TakeDamage(damage, null, DamageType.Default);
        m_CumulativeDamage -= damage;
        DrawNextDamage();
    }

    private void PuffSteam()
    {
        Pool.Find(SteamPool).ShowEffect(Position, k_SteamLifetime);
        m_SteamCount++;
        CallLater(DecSteamCount, k_SteamPause);
    }

    private void DecSteamCount() => m_SteamCount = Math.Max(0, m_SteamCount - 1);

    private void DrawNextDamage() => m_NextDamage = Rng.Range(MinDamage, MaxDamage + 1);

    private void GoOut()
    {
        if (m_Effect.IsAlive())
        {
            m_FirePool?.ReturnItem(m_Effect);
        }

        m_Effect = null;
        Enabled = false;
    }
}
