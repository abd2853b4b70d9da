namespace Kestrelvane.Duskwarden.Combat;

/// <summary>A spot that takes both heroes to blow up: one stands at it to place the charge, then the other to arm it.</summary>
public sealed class TntTarget : Component, ITriggerEnter, ITriggerExit
{
    private const float k_WidgetHeight = 3.5f;
    private const int k_PlacingPhase = 0;
    private const int k_ArmingPhase = 1;

    /// <summary>What takes the direct damage; the spot's own node when not set.</summary>
    public Node? TargetObjectOverride;
    public int DirectDamageToTarget = 100;
    public bool AutoDestroyTarget = true;

    /// <summary>The spot accepts a new charge after each explosion.</summary>
    public bool IsForMultipleTNTs;
    public Template<Tnt>? OverrideTntPrefab;

    // The side is noted on entry, because a corpse that has been replaced no longer belongs to either.
    private static readonly List<TntTarget> s_Placed = [];

    private readonly Dictionary<Collider, HeroSide> m_NearbyFeet = [];
    private TntUI? m_Ui;
    private State m_State;
    private HeroSide m_FirstHero;
    private float m_Timer;

    private enum State
    {
        WaitingForFirstPlayer,
        FirstPlayerNearby,
        WaitingForSecondPlayer,
        SecondPlayerNearby,
        TntFinished,
    }

    /// <summary>The placed charge.</summary>
    public Tnt? Tnt { get; private set; }

    /// <summary>The spots of the loaded levels, for what must keep out of their way on the screen.</summary>
    public static IReadOnlyList<TntTarget> Placed => s_Placed;

    private HeroSide SecondHero => m_FirstHero == HeroSide.Left ? HeroSide.Right : HeroSide.Left;

    public static bool IsHeroDead(Health? health) => health.OrNull() is not { IsDead: false };

    public static bool IsHeroDead(HeroSide side) => IsHeroDead(MissionScene.Instance.HeroManager.GetHeroHealth(side));

    public bool IsHeroNearbyAndAlive(HeroSide side)
    {
        foreach (var (feet, feetSide) in m_NearbyFeet)
        {
            if (feetSide == side && feet.IsAlive() && !IsHeroDead(Health.FindInParent(feet)))
            {
                return true;
            }
        }

        return false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHeroMovementCollider(other, out var health) && !health.IsDead)
        {
            m_NearbyFeet[other] = MissionScene.Instance.HeroManager.GetHeroSide(health.Node);
        }
    }

    public void OnTriggerExit(Collider other) => m_NearbyFeet.Remove(other);

    protected override void OnFrame()
    {
        switch (m_State)
        {
            case State.WaitingForFirstPlayer when IsHeroNearbyAndAlive(HeroSide.Left) || IsHeroNearbyAndAlive(HeroSide.Right):
                m_FirstHero = IsHeroNearbyAndAlive(HeroSide.Left) ? HeroSide.Left : HeroSide.Right;
                StartPhase(State.FirstPlayerNearby, m_FirstHero, k_PlacingPhase);
                break;
            case State.FirstPlayerNearby when !IsHeroNearbyAndAlive(m_FirstHero):
                EndPhase(State.WaitingForFirstPlayer);
                break;
            case State.FirstPlayerNearby when AdvancePhase():
                PlaceCharge();
                EndPhase(State.WaitingForSecondPlayer);
                if (DialogueManager.Exists && !IsHeroNearbyAndAlive(SecondHero))
                {
                    DialogueManager.Instance.OnChargeWaitsForPartner(m_FirstHero);
                }

                break;
            case State.WaitingForSecondPlayer when IsHeroNearbyAndAlive(SecondHero):
                StartPhase(State.SecondPlayerNearby, SecondHero, k_ArmingPhase);
                break;
            case State.SecondPlayerNearby when !IsHeroNearbyAndAlive(SecondHero):
                EndPhase(State.WaitingForSecondPlayer);
                break;
            case State.SecondPlayerNearby when AdvancePhase():
                Tnt.OrNull()?.EnableDetonator(TargetObjectOverride ?? Node, DirectDamageToTarget, AutoDestroyTarget);
                EndPhase(State.TntFinished);
                break;
            case State.TntFinished when IsForMultipleTNTs && Tnt.OrNull() is not { Exploded: false }:
                m_State = State.WaitingForFirstPlayer;
                break;
        }
    }

    protected override void OnActivate() => s_Placed.Add(this);

    protected override void OnDeactivate()
    {
        s_Placed.Remove(this);
        HideWidget();
    }

    protected override void OnDestroy() => m_Ui.OrNull()?.Node.Destroy();

    private void StartPhase(State state, HeroSide side, int phase)
    {
        var game = MissionScene.Instance;
        m_State = state;
        m_Timer = 0;
        m_Ui ??= game.SharedPrefabs.TntActivationPrefab.Instantiate(game.OverlayUI.Node);
        m_Ui.Node.SetActive(true);
        m_Ui.SetPhase(phase);
        m_Ui.UpdateProgress(0);
        game.OverlayUI.GlueObject(m_Ui.Node, game.HeroManager.GetHero(side), Vector2.UnitY * k_WidgetHeight);
    }

    /// <summary>Counts this frame towards the running phase and tells whether that completed it.</summary>
    private bool AdvancePhase()
    {
        m_Timer += Time.Delta;
        m_Ui!.UpdateProgress(m_Timer / CombatBalance.Current.TntPhaseSeconds);
        return m_Timer >= CombatBalance.Current.TntPhaseSeconds;
    }

    private void EndPhase(State next)
    {
        m_State = next;
        HideWidget();
    }

    private void HideWidget()
    {
        if (m_Ui.IsAlive())
        {
            m_Ui.Node.SetActive(false);
            if (OverlayUI.Exists)
            {
                OverlayUI.Instance.UnglueObject(m_Ui.Require<UiRect>());
            }
        }
    }

    private void PlaceCharge()
    {
        var game = MissionScene.Instance;

        // One step of draw order lower than the spot, so that the charge shows in front of its target.
        const float step = SortingOrderController.ResolutionInMeters;
        var position = Position.WithY((int)(Position.Y / step) * step - step);
        Tnt = (OverrideTntPrefab ?? game.SharedPrefabs.TntPrefab).Instantiate(position);
        if (game.HeroesController.OrNull() is { } controller)
        {
            Tnt.TextColor = controller.GetColor(SecondHero);
        }
    }
}
