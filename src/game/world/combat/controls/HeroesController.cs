/*
 * Binds the two sides of the screen to the two heroes and passes input on to them every frame.
 * OnCreate builds both HeroControls and subscribes to the hero manager and to HeroFollow; the
 * sides hold no hero until InitMovement hands them one. Activation hides the controls until the
 * heroes have landed, then Restart takes the heroes, listens for their deaths and shows what fits.
 * Deaths, revivals and the end of following lead back to RefreshJoysticks, which works out
 * visibility afresh from the heroes' state.
 */
namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Steers each hero by its own stick, and offers the buttons that tell one hero to follow the other.</summary>
public sealed class HeroesController : Component
{
    private const float k_HintLineAlpha = 0.25f;

    public Node LeftJoystick = null!;
    public Node RightJoystick = null!;
    public Color LeftColor = new(0, 0, 1, 1);
    public Color RightColor = new(1, 0, 0, 1);
    public LineRenderer HintLineRendererLeft = null!;
    public LineRenderer HintLineRendererRight = null!;
    public Button FollowLeftButton = null!;
    public Button FollowRightButton = null!;
    public Button UnfollowLeftButton = null!;
    public Button UnfollowRightButton = null!;
    public AudioClip FollowSound = null!;
    public AudioClip UnfollowSound = null!;

    private HeroManager m_Heroes = null!;
    private HeroControls m_Left = null!;
    private HeroControls m_Right = null!;
    private bool m_HintLinesEnabled;

    public Color GetColor(HeroSide side) => side == HeroSide.Left ? LeftColor : RightColor;

    public void FollowLeft() => Follow(m_Left);

    public void FollowRight() => Follow(m_Right);

    public void UnfollowLeft() => Unfollow(m_Left);

    public void UnfollowRight() => Unfollow(m_Right);

    /// <summary>Shows the sticks and buttons that fit the heroes' present state.</summary>
    public void RefreshJoysticks()
    {
        m_Left.Refresh();
        m_Right.Refresh();
    }

    public void RefreshOptions() => m_HintLinesEnabled = Options.ControllerAuxiliaryLinesEnabled;

    protected override void OnCreate()
    {
        m_Left = new(LeftJoystick, FollowLeftButton, UnfollowLeftButton, HintLineRendererLeft, "Horizontal2", "Vertical2");
        m_Right = new(RightJoystick, FollowRightButton, UnfollowRightButton, HintLineRendererRight, "Horizontal", "Vertical");
        HintLineRendererLeft.Color = LeftColor.WithAlpha(k_HintLineAlpha);
        HintLineRendererRight.Color = RightColor.WithAlpha(k_HintLineAlpha);
        FollowLeftButton.AddClickListener(FollowLeft);
        FollowRightButton.AddClickListener(FollowRight);
        UnfollowLeftButton.AddClickListener(UnfollowLeft);
        UnfollowRightButton.AddClickListener(UnfollowRight);

        m_Heroes = MissionScene.Instance.HeroManager;
        m_Heroes.HeroRevived += OnRevived;
        m_Heroes.Ready += InitMovement;
        // Ended is static and outlives this component, so OnDestroy has to unsubscribe, or a later
        // mission's follower would call into a destroyed controller.
        HeroFollow.Ended += RefreshJoysticks;
    }

    protected override void OnDestroy()
    {
        m_Heroes.HeroRevived -= OnRevived;
        m_Heroes.Ready -= InitMovement;
        HeroFollow.Ended -= RefreshJoysticks;
    }

    protected override void OnActivate()
    {
        Options.ScreenClosed += RefreshOptions;
        RefreshOptions();
        StartSequence(ShowOnceLanded());
    }

    protected override void OnDeactivate()
    {
        Options.ScreenClosed -= RefreshOptions;
        // Ends a wait for the landing that is still running; the next activation starts a new one.
        StopSequences();
        m_Left.Release();
        m_Right.Release();
    }

    protected override void OnFrame()
    {
        // The lines lead from the drawn sticks, which are there only for the pointer.
        var crossed = m_HintLinesEnabled && Input.PointerInUse && m_Left.IsSteered && m_Right.IsSteered && m_Left.HeroPosition.X > m_Right.HeroPosition.X;
        // Both lines show together, and only when the heroes have swapped sides: with the left
        // hero at X 5 and the right one at X 3 they appear, at 3 and 5 they don't.
        m_Left.Steer(showHintLine: crossed);
        m_Right.Steer(showHintLine: crossed);
    }

    private Routine ShowOnceLanded()
    {
        // Hides again on every pass until the landing is over. If the heroes have already landed,
        // as on a later activation, the loop is skipped and the controls come up through Restart.
        while (!m_Heroes.HeroesLanded)
        {
            m_Left.Hide();
            m_Right.Hide();
            yield return Wait.EndOfFrame;
        }

        Restart();
    }

    private void InitMovement()
    {
        m_Left.Take(m_Heroes.GetHero(HeroSide.Left), LeftColor);
        m_Right.Take(m_Heroes.GetHero(HeroSide.Right), RightColor);
    }

    private void Restart()
    {
        InitMovement();
        m_Heroes.ListenForDeaths(RefreshJoysticks, RefreshJoysticks);
        RefreshJoysticks();
    }

    /// <summary>
    /// The side is not needed, since Restart takes both heroes anew.
    /// </summary>
    private void OnRevived(int side) => Restart();

    private void Follow(HeroControls side)
    {
        if (side.Follower is { } follower)
        {
            follower.StartFollowing();
            RefreshJoysticks();
            AudioManager.Instance.Play(FollowSound);
        }
    }

    private void Unfollow(HeroControls side)
    {
        if (side.Follower is { } follower)
        {
            // No refresh is called here as it is in Follow, because StopFollowing raises Ended,
            // which runs RefreshJoysticks.
            follower.StopFollowing();
            AudioManager.Instance.Play(UnfollowSound);
        }
    }
}
