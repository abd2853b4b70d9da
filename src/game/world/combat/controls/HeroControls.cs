namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>The stick, follow buttons and hint line of one side of the screen, and the hero they belong to.</summary>
internal sealed class HeroControls(
    Node joystick, Button followButton, Button unfollowButton, LineRenderer hintLine, string horizontalAxis, string verticalAxis)
{
    private HeroMovement? m_Hero;

    public HeroFollow? Follower => m_Hero.OrNull()?.Get<HeroFollow>();

    public bool IsSteered => joystick.ActiveSelf && m_Hero.IsAlive();

    public Vector2 HeroPosition => m_Hero?.Position ?? Vector2.Zero;

    /// <summary>Hands the controls to a hero, and marks both with the side's colour.</summary>
    public void Take(Node hero, Color color)
    {
        m_Hero = hero.Require<HeroMovement>();
        m_Hero.DesiredDirection = Vector2.Zero;
        hero.GetInChildren<HealthBar>(includeInactive: true)?.HpBar?.BarSprite.Color = color;
        foreach (var image in joystick.GetAllInChildren<Image>(includeInactive: true))
        {
            image.Color = color;
        }
    }

    public void Refresh()
    {
        var alive = m_Hero.IsAlive() && !m_Hero.Health.IsDead;
        var following = Follower is { IsFollowing: true };
        joystick.SetActive(alive && !following);
        followButton.Node.SetActive(alive && HeroFollow.FollowingHero is null);
        unfollowButton.Node.SetActive(alive && following);
    }

    public void Hide()
    {
        joystick.SetActive(false);
        HideButtons();
    }

    /// <summary>Stops the hero and takes the buttons away, for as long as the player has no say.</summary>
    public void Release()
    {
        HideButtons();
        hintLine.OrNull()?.Enabled = false;
        m_Hero.OrNull()?.DesiredDirection = Vector2.Zero;
    }

    public void Steer(bool showHintLine)
    {
        // Any deflection means full speed: a hero walks or stands.
        var stick = IsSteered ? new Vector2(Input.GetAxis(horizontalAxis), Input.GetAxis(verticalAxis)) : Vector2.Zero;
        m_Hero.OrNull()?.DesiredDirection = stick.Normalized;

        hintLine.Enabled = showHintLine;
        if (showHintLine && Camera.Main is { } camera)
        {
            hintLine.SetPoints(camera.ScreenToWorld(joystick.Position), HeroPosition);
        }
    }

    private void HideButtons()
    {
        followButton.OrNull()?.Node.SetActive(false);
        unfollowButton.OrNull()?.Node.SetActive(false);
    }
}
