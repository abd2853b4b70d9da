/*
 * Shows the coin, lets it spin and fade, and returns it to its pool when its time is up or credits
 * it to the hero who takes it. Each activation schedules the start of the animation and the
 * return; deactivation cancels both, so a reused coin starts with no calls left over. A pickup is
 * multiplied by the hero's coin modifier, and a modifier above one adds an overlay effect from
 * another pool.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A pooled coin, which fades away unless it is taken in time.</summary>
public sealed class Coin : PickupItem, IContentCheck
{
    private const string k_Appear = "Newcoin";
    private const string k_Spin = "Rotation";
    private const string k_Fade = "Endcoin";
    private const float k_LongestAppearDelay = 0.3f;
    private const float k_FadeDuration = 1;
    private const float k_EffectLifetime = 2;

    public float LifeTime = 8;
    public PoolId DoublerPool = null!;

    private SkeletonAnimation m_Animation = null!;
    /// <summary>
    /// The two delegates are made once in OnCreate and used again at each activation. FlyTo cancels
    /// the return with the same delegate that scheduled it.
    /// </summary>
    private Action m_StartAnim = null!;
    private Action m_ReturnToPool = null!;

    public void Check(CheckReport report) => GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Appear, k_Spin, k_Fade);

    public override void FlyTo(ObjectSucker sucker)
    {
        // From here on it is the hero who hands the coin back, when it has arrived.
        CancelCall(m_ReturnToPool);
        base.FlyTo(sucker);
    }

    protected override bool CanBePickedUp(Node hero) => true;

    protected override void OnPickedUp(Node hero)
    {
        var count = hero.Require<HeroBuffController>().CoinModifier;
        if (count > 1)
        {
            ShowDoublerEffect();
        }

        // The multiplied count goes to all three receivers: with a modifier of 2, one coin is
        // worth 2 to the ability, the currency and the statistics.
        hero.Get<LandMineActiveAbility>()?.OnCoinsPickedUp(count);
        MissionScene.Instance.CurrencyManager.AddCoins(count, animated: false);
        MissionScene.Instance.GameStatsManager.OnCoinsPickedUp(count);
    }

    protected override void OnCreate()
    {
        m_Animation = GetInChildren<SkeletonAnimation>()!;
        m_StartAnim = StartAnim;
        m_ReturnToPool = ReturnToPool;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Hidden until StartAnim runs, up to 0.3 s later, so coins dropped together don't all pop
        // up at the same moment.
        m_Animation.Visible = false;
        CallLater(m_StartAnim, Rng.Visual.Range(0, k_LongestAppearDelay));
        CallLater(m_ReturnToPool, LifeTime);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        CancelCalls();
    }

    private void StartAnim()
    {
        var state = m_Animation.State;
        m_Animation.Visible = true;
        // A pooled coin may still have entries from its last use on this track, and the new clips
        // mustn't queue behind them.
        state.ClearTrack(0);
        var appearing = state.SetAnimation(0, k_Appear, false);
        appearing.IsReusable = true;
        state.AddAnimation(0, k_Spin, true).IsReusable = true;
        // The delay counts from the start of the spin. With a LifeTime of 8 s and an appearing
        // clip of 0.5 s it is 6.5 s, so the fade starts 7 s after StartAnim and has 1 s left.
        state.AddAnimation(0, k_Fade, false, LifeTime - appearing.Animation.Duration - k_FadeDuration).IsReusable = true;
    }

    private void ReturnToPool() => Pool.Find(ReturnPool!).ReturnItem(Node);

    private void ShowDoublerEffect()
    {
        var pool = Pool.Find(DoublerPool);
        var effect = pool.GetItem();
        // The effect hangs from the overlay and not from the coin, so it can play on after the
        // coin is back in its pool.
        effect.SetParent(MissionScene.Instance.OverlayUI.Node, keepWorld: false);
        effect.LocalScale = Vector2.One;
        MissionScene.Instance.OverlayUI.AlignObject(effect, Node, Vector2.Zero).AnchoredPosition = Vector2.Zero;
        effect.GetInChildren<ClipPlayer>()?.Play();
        pool.ReturnItemDelayed(effect, k_EffectLifetime);
    }
}
