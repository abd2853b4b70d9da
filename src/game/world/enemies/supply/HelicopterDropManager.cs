namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Offers a badly hurt hero a paid supply drop, and has it delivered.</summary>
public sealed class HelicopterDropManager : Component
{
    /// <summary>Seconds between two calls.</summary>
    public float MinDelay = 30;
    public int Price = 10;

    /// <summary>A hero is offered the call below this share of their hit points.</summary>
    public float RelativeHp = 0.25f;
    public Template<Helicopter> HelicopterPrefab = null!;
    public SupplyCallButton LeftButton = null!;
    public SupplyCallButton RightButton = null!;
    public AudioClip? RogerSound;
    public Template CratePrefab = null!;

    private static readonly (HeroSide Side, string Action)[] s_Calls = [(HeroSide.Left, "LeftSupply"), (HeroSide.Right, "RightSupply")];

    private float m_LastHeliTime = float.MinValue;
    private int m_LastCallFrame = -1;

    public bool EnoughCoins => MissionScene.Instance.CurrencyManager.CoinCount >= Price;

    /// <summary>A hero is hurt badly enough to be offered a drop, whether or not the coins are there to pay for it.</summary>
    public bool IsWanted => NeedsHelp(HeroSide.Left) || NeedsHelp(HeroSide.Right);

    private bool IsHelicopterReady => Time.Now > m_LastHeliTime + MinDelay;

    public void CallForLeft() => CallFor(HeroSide.Left, LeftButton);

    public void CallForRight() => CallFor(HeroSide.Right, RightButton);

    /// <summary>Does nothing without the coins, nor, unless forced, too soon after the last call.</summary>
    public void CallHelicopter(Vector2 position, bool debugForce = false)
    {
        if (!EnoughCoins || !(debugForce || IsHelicopterReady))
        {
            return;
        }

        (m_LastHeliTime, m_LastCallFrame) = (Time.Now, Time.FrameCount);
        MissionScene.Instance.CurrencyManager.SpendCoins(Price, animated: false);
        AudioManager.Instance.Play(RogerSound);
        NetworkClient.CallOnAll(nameof(RpcCallHeli), position);
    }

    /// <summary>Runs for every player, so that all see the same drop.</summary>
    public void RpcCallHeli(Vector2 position)
    {
        if (MissionScene.Instance.IsFinalBossLevel)
        {
            StartSequence(TeleportCrate(position));
        }
        else
        {
            HelicopterPrefab.Instantiate(position).StartDrop(CratePrefab);
        }
    }

    protected override void OnCreate()
    {
        LeftButton.Bind(CallForLeft, Price);
        RightButton.Bind(CallForRight, Price);
        NetworkClient.RegisterCall(nameof(RpcCallHeli), RpcCallHeli);
    }

    protected override void OnDestroy() => NetworkClient.UnregisterCall(nameof(RpcCallHeli), RpcCallHeli);

    protected override void OnFrame()
    {
        // The buttons go with the rest of the fight's controls under a pause or the mission's end, whose time stands still, and with it
        // the hiding of a button that was on offer.
        Node.Require<Canvas>().Enabled = MissionScene.Instance is { InProgress: true, PlayHeld: false };
        var canCall = MissionScene.Instance is { InProgress: true, IsDarkness: false }
            && !CutsceneManager.Instance.IsCutsceneRunning
            && IsHelicopterReady
            && EnoughCoins;
        LeftButton.SetOffered(canCall && NeedsHelp(HeroSide.Left));
        RightButton.SetOffered(canCall && NeedsHelp(HeroSide.Right));

        // A call that cannot be answered now, which no button took, is answered by the hero who made it, with the reason.
        if (MissionScene.Instance is { InProgress: true, PlayHeld: false } && m_LastCallFrame != Time.FrameCount)
        {
            foreach (var (side, action) in s_Calls)
            {
                if (Input.GetActionDown(action) && RefusalOf(side) is { } reason)
                {
                    DialogueManager.Instance.OnDropRefused(side, reason);
                }
            }
        }
    }

    // Nothing is said in the dark or during a cut-scene, where the buttons hide for reasons of their own.
    private string? RefusalOf(HeroSide side)
    {
        if (!EnoughCoins)
        {
            return "CnsLow";
        }

        if (MissionScene.Instance.IsDarkness || CutsceneManager.Instance.IsCutsceneRunning
            || (side == HeroSide.Left ? LeftButton : RightButton).IsOffered)
        {
            return null;
        }

        return !NeedsHelp(side) ? "DropNotHurt" : !IsHelicopterReady ? "DropWait" : null;
    }

    // Asked anew every time, since a revival replaces the hero.
    private bool NeedsHelp(HeroSide side) =>
        MissionScene.Instance.HeroManager.GetHeroHealth(side) is { IsDead: false } health && health.RelativeValue < RelativeHp;

    private void CallFor(HeroSide side, SupplyCallButton button)
    {
        button.SetOffered(false);
        CallHelicopter(MissionScene.Instance.HeroManager.GetHero(side).Position);
    }

    private Routine TeleportCrate(Vector2 position)
    {
        var crate = CratePrefab.Instantiate(position);
        Renderer? picture = crate.GetInChildren<SkeletonAnimation>();
        var reach = crate.Require<Collider>();
        reach.Enabled = false;
        AudioManager.Instance.Play(MissionScene.Instance.SharedPrefabs.TeleportActivationSound);
        for (float t = 1; t > 0; t -= Time.Delta)
        {
            Teleport.SetTeleportColor(picture, HeroManager.DefaultFadeColor, t);
            yield return Wait.Frame;
        }

        reach.Enabled = true;
        BlinkingUtils.DisableSolidColor(picture);
    }
}
