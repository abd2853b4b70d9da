namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>The mission's two heroes: creates, lands and revives them, and answers everyone else's questions about them.</summary>
public sealed partial class HeroManager : Component
{

    public HeroPrefabConfig[] HeroPrefabs = [];
    public HeroLevelingConfigContainer Container = null!;

    private readonly List<Node> m_BothHeroes = [];
    private readonly List<Node> m_AliveHeroes = [];
    private readonly List<Node> m_AliveUnhiddenHeroes = [];
    private readonly Dictionary<HeroId, HeroData> m_HeroData = [];
    private readonly Dictionary<Node, LevelSection> m_Rooms = [];

    // Every enemy listens while it is active. Unlike an event's, this list costs nothing each time one comes or goes.
    private readonly List<IDecoyListener> m_DecoyListeners = [];

    /// <summary>A revived hero has replaced the fallen one: 0 on the left, 1 on the right.</summary>
    public event Action<int>? HeroRevived;


    public HeroId LeftHeroId { get; private set; }

    public HeroId RightHeroId { get; private set; }

    public HeroId[] HeroIds { get; private set; } = [];

    /// <summary>Left, then right, alive or not. A revived hero is a new node in the same place.</summary>
    public IReadOnlyList<Node> BothHeroes => m_BothHeroes;

    public IReadOnlyList<Node> AliveHeroes => m_AliveHeroes;

    /// <summary>The heroes that enemies may choose as their target.</summary>
    public IReadOnlyList<Node> AliveUnhiddenHeroes => m_AliveUnhiddenHeroes;

    public int AliveCount => m_AliveHeroes.Count;

    public int DeadCount => HeroesLanded ? m_BothHeroes.Count - AliveCount : 0;

    public float LastDeathTime { get; private set; }

    /// <summary>What enemies attack instead of the heroes, if anything.</summary>
    public Node? DecoyTarget
    {
        get => field.OrNull();
        set
        {
            field = value;
            foreach (var listener in m_DecoyListeners.ToArray())
            {
                listener.OnDecoyChanged();
            }
        }
    }

    public void ListenForDecoy(IDecoyListener listener) => m_DecoyListeners.Add(listener);

    public void StopListeningForDecoy(IDecoyListener listener)
    {
        var index = m_DecoyListeners.LastIndexOf(listener);
        if (index >= 0)
        {
            m_DecoyListeners.RemoveAt(index);
        }
    }

    public Node GetHero(HeroSide side) => m_BothHeroes[(int)side];

    public bool IsLeftHero(Node? hero) => m_BothHeroes[0] == hero;

    public bool IsRightHero(Node? hero) => m_BothHeroes[1] == hero;

    public HeroSide GetHeroSide(Node? hero) => IsLeftHero(hero) ? HeroSide.Left : HeroSide.Right;

    public Node? OtherHero(Node? one)
    {
        foreach (var hero in m_BothHeroes)
        {
            if (hero != one)
            {
                return hero;
            }
        }

        return null;
    }

    public bool IsHero(Node? hero, out bool isAliveAndUnhidden)
    {
        isAliveAndUnhidden = IsHeroAliveUnhidden(hero);
        return hero is not null && m_BothHeroes.Contains(hero);
    }

    public bool IsHeroAliveUnhidden(Node? hero) => hero is not null && m_AliveUnhiddenHeroes.Contains(hero);

    public Health? GetHeroHealth(HeroSide side) => HeroesSpawned ? GetHero(side).Get<Health>() : null;

    public Node? FindClosestAliveHero(Vector2 position) => Utils.FindClosest(m_AliveHeroes, position);

    /// <summary>Subscribes each handler, once, to the death of the hero who is on its side now.</summary>
    public void ListenForDeaths(Action onLeftDied, Action onRightDied)
    {
        Listen(GetHero(HeroSide.Left).Require<Health>(), onLeftDied);
        Listen(GetHero(HeroSide.Right).Require<Health>(), onRightDied);

        static void Listen(Health health, Action handler)
        {
            health.Died -= handler;
            health.Died += handler;
        }
    }

    public void SetHeroHidden(Node hero) => m_AliveUnhiddenHeroes.Remove(hero);

    public void SetHeroUnhidden(Node hero)
    {
        if (m_AliveHeroes.Contains(hero) && !m_AliveUnhiddenHeroes.Contains(hero))
        {
            m_AliveUnhiddenHeroes.Add(hero);
        }
    }

    public void SetHeroRoom(Node hero, LevelSection section) => m_Rooms[hero] = section;

    public LevelSection? GetHeroRoom(Node hero) => m_Rooms.GetValueOrDefault(hero);

    public LevelSection? GetHeroRoom(HeroSide side) => GetHeroRoom(GetHero(side));

    /// <summary>A visible hero or, at the chance that the balance gives, a turret that the heroes have hacked.</summary>
    public Node? GetRandomTargetForNpc()
    {
        if (Rng.Value < CombatBalance.Current.HackedTurretTargetChance && Turrtlet.HackedTurrtlets.Count > 0)
        {
            return Turrtlet.HackedTurrtlets[Rng.Range(0, Turrtlet.HackedTurrtlets.Count)].Node;
        }

        return m_AliveUnhiddenHeroes.Count > 0 ? m_AliveUnhiddenHeroes[Rng.Range(0, m_AliveUnhiddenHeroes.Count)] : null;
    }

    public Node? GetDecoyOrRandomTargetForNpc() => DecoyTarget ?? GetRandomTargetForNpc();

    /// <summary>The hero's record as it was when first asked for in this mission.</summary>
    public HeroData GetHeroData(HeroId id)
    {
        if (!m_HeroData.TryGetValue(id, out var data))
        {
            data = m_HeroData[id] = DataStorage.LoadHeroState(id);
        }

        return data;
    }

    public int GetInitialHp(HeroId id) => Container.GetHp(GetHeroData(id));

    public float GetInitialSpeed(HeroId id) => Container.GetSpeed(GetHeroData(id));

    public void Revive(int deadHeroIndex) => Revive(m_BothHeroes[deadHeroIndex]);

    /// <summary>Replaces a fallen hero by a new, briefly invincible one on the same spot. Does nothing for anyone else.</summary>
    public void Revive(Node deadHero)
    {
        var side = m_BothHeroes.IndexOf(deadHero);
        if (side < 0 || !deadHero.Require<Health>().IsDead)
        {
            return;
        }

        var hero = InstantiateHero(HeroIds[side], deadHero.Position);
        m_BothHeroes[side] = hero;
        InstantiateNetworkController(HeroIds[side], hero.Position, hero);
        hero.Require<Health>().StartInvincibleMode();
        m_AliveHeroes.Add(hero);
        m_AliveUnhiddenHeroes.Add(hero);
        m_Rooms.Remove(deadHero);
        deadHero.Require<ObjectSucker>().FinishSuckingAll();
        deadHero.Destroy();
        HeroRevived?.Invoke(side);
    }

    protected override void OnDestroy() => HeroMovement.Died -= OnHeroDied;

    private void OnHeroDied(Node hero)
    {
        m_AliveHeroes.Remove(hero);
        m_AliveUnhiddenHeroes.Remove(hero);
        LastDeathTime = Time.Now;
    }
}
