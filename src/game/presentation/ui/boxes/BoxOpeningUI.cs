/*
 * Runs a reward box through its stages on one canvas. A Show method stores the box with its
 * skeleton and clip names, halts the currency counters and puts up the closed box. Open then plays
 * the opening once, and the bonus event inside that clip sends the coins and gems off to their
 * counters. When the clip has run its length the contents are shown, and confirming sets the
 * counters moving and hides the canvas. The stages share the fields stored by the last Show call,
 * so a Show method must come before Open.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// Presents a reward box that has already been granted: closed, opening, its contents one by one, and their summary.
/// It runs in real time, so that no pause can freeze it.
/// </summary>
public sealed partial class BoxOpeningUI : Singleton<BoxOpeningUI>, IContentCheck, IBoxOpening
{
    private const int k_Track = 1;
    private const string k_BonusEvent = "Bonus";
    /// <summary>
    /// Set on confirming, so that a counter still held at speed 0 moves on even if no icon has
    /// landed.
    /// </summary>
    private const float k_CounterSpeedAfterwards = 10;

    private static readonly BoxAnimations s_Bucks = new("IdleBucksBox", "OpenBucksBox");
    private static readonly BoxAnimations s_Items = new("IdleBuffsBox", "OpenBuffsBox");
    private static readonly BoxAnimations s_Extra = new("IdleExtraBox", "OpenExtraBox");

    /// <summary>Everything that is drawn. This component's own node stays active, so that it can be found.</summary>
    public Canvas Canvas = null!;
    public AudioClip PreviewSound = null!;
    public AudioClip OpenSound = null!;
    public SkeletonAnimation BucksBox = null!;
    public SkeletonAnimation ItemsBox = null!;
    public SkeletonAnimation ExtraBox = null!;
    public Node BoxPreview = null!;
    public Button OpenButton = null!;
    public Button ResourcesButton = null!;
    public Button ConfirmButton = null!;
    public UiRect IconStartArea = null!;

    private IBox m_Box = null!;
    private SkeletonAnimation m_Graphic = null!;
    private BoxAnimations m_Animations;
    private bool m_Open;

    /// <summary>True from the closed box until the player confirms.</summary>
    public bool IsShowing => Canvas.Node.ActiveSelf;

    public void ShowBucksBox(IBox box) => ShowPreview(box, BucksBox, s_Bucks);

    public void ShowItemsBox(IBox box) => ShowPreview(box, ItemsBox, s_Items);

    public void ShowExtraBox(IBox box) => ShowPreview(box, ExtraBox, s_Extra);

    public void Open()
    {
        // A second click while the box opens has no effect. ShowPreview clears the flag for the
        // next box.
        if (!m_Open)
        {
            m_Open = true;
            StartSequence(PlayOpening());
        }
    }

    public void HideRecapitulation()
    {
        SetCounterSpeed(k_CounterSpeedAfterwards);
        Canvas.Node.SetActive(false);
    }

    public void Check(CheckReport report)
    {
        // Without the bonus event in its opening clip a box would start no flight, and its
        // counters would stand still until the player confirms.
        foreach (var (graphic, names) in new[] { (BucksBox, s_Bucks), (ItemsBox, s_Items), (ExtraBox, s_Extra) })
        {
            graphic.Rig.Expect(report).Animations(names.Idle).Events(names.Open, k_BonusEvent);
        }
    }

    protected override void OnCreate()
    {
        Canvas.Node.SetActive(false);
        OpenButton.AddClickListener(Open);
        ResourcesButton.AddClickListener(NextResource);
        ConfirmButton.AddClickListener(HideRecapitulation);
    }

    private static void SetCounterSpeed(float speed) =>
        CurrencyManager.Instance.CoinAnimSpeed = CurrencyManager.Instance.ShareAnimSpeed = speed;

    private void ShowPreview(IBox box, SkeletonAnimation graphic, BoxAnimations animations)
    {
        (m_Box, m_Graphic, m_Animations, m_Open) = (box, graphic, animations, false);
        // An opening still waiting for its clip to end would otherwise call ShowResources over the
        // new closed box.
        StopSequences();
        ListResources(box);

        // The counters wait for the flying coins and gems.
        SetCounterSpeed(0);
        foreach (var candidate in new[] { BucksBox, ItemsBox, ExtraBox })
        {
            candidate.Node.SetActive(candidate == graphic);
        }

        ConfirmButton.Node.SetActive(false);
        ResourcesPreview.SetActive(false);
        OpenButton.Node.SetActive(true);
        BoxPreview.SetActive(true);
        Canvas.Node.SetActive(true);
        graphic.State.SetAnimation(k_Track, animations.Idle, loop: true);
        AudioManager.Instance.Play(PreviewSound);
    }

    private Routine PlayOpening()
    {
        OpenButton.Node.SetActive(false);
        AudioManager.Instance.Play(OpenSound);
        var opening = m_Graphic.State.SetAnimation(k_Track, m_Animations.Open, loop: false);
        // The handler hangs on this track entry, so it hears the events of this one playing and
        // has to be added again for each opening.
        opening.Event += OnEvent;
        yield return Wait.RealSeconds(opening.Animation.Duration);
        ShowResources();
    }

    private void OnEvent(TrackEntry entry, AnimationEvent happening)
    {
        if (happening.Name == k_BonusEvent)
        {
            // A count of 0 starts no flight. For a box with 0 coins and 5 gems the coin counter
            // therefore keeps speed 0 until HideRecapitulation.
            IconPositionAnimationManager.Instance.MoveCoins(m_Box.CoinCount, IconStartArea);
            IconPositionAnimationManager.Instance.MoveGems(m_Box.StockgemsCount, IconStartArea);
        }
    }

    private readonly record struct BoxAnimations(string Idle, string Open);
}
