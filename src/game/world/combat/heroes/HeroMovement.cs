namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Turns the direction a hero is told to walk in into a move that stops at walls and slides along them.</summary>
[RunOrder(Order)]
public sealed class HeroMovement : HeroComponent, IDeathListener, IHitListener, IMovement
{
    /// <summary>Its place in the frame: before the controls, which clear the wish of a hero who follows the other.</summary>
    public const int Order = -10;

    private const float k_DefaultSpeed = 3;
    private const float k_WallGap = 0.03f;
    private const int k_SlidePasses = 3;
    private const float k_NoMoveSquared = 1e-8f;

    // A move that keeps less than this share along the surface counts as head-on.
    private const float k_HeadOnShare = 0.35f;

    // A move that keeps at least this share along a doorway's passage presses on through it: from head-on to a diagonal held
    // on the keys, and a little beyond.
    private const float k_PressShare = 0.6f;

    // How far from a doorway's leaves a hero who meets its post or the wall beside it still counts as coming at the doorway:
    // anywhere against the widest post, the near one of a side gate, and a little beyond it.
    private const float k_DoorwayReach = 1.2f;

    // How far aside such a hero looks for the opening: from beside the post's outer face, where that reach ends.
    private const float k_DoorwayTurnReach = 1.5f;

    // A hero whose partner is this near a doorway counts as coming at it from this far along its wall, measured from its middle:
    // as far apart as two who walk side by side usually are.
    private const float k_PartnerNearDoorway = 2;
    private const float k_FileReach = 4.5f;

    // How far a hero steps back out of the recess where a post stands out of the wall beside him: the post's step and the gap
    // kept to walls, with room to spare. Less than the look ahead, so that he goes on turning once he has stepped back.
    private const float k_RecessDepth = 0.25f;

    // How far a hero who meets an edge head-on looks aside for a way round it: a post's width and his own, so that a door
    // post met anywhere on its face leads into the doorway.
    private const float k_CornerReach = 1.1f;
    private const float k_CornerProbe = 0.05f;
    private const float k_CornerLookAhead = 0.3f;
    // The two heroes keep this far apart across the screen while one stands less than half a figure's height above the other,
    // so that one never stands over the other. Pressed the same way into a corner, or both at rest, each steps to his own side; one
    // at rest steps out of the way of a partner who walks onto him, who goes on unhindered. Along the walls, at most this far in a
    // step.
    private const float k_Apart = 0.8f;
    private const float k_OneOverOther = 1;

    // Two at rest keep apart while one stands less than a whole figure above the other, so that neither stands hidden in a line
    // behind his partner, as two who walked in file down a corridor or through a doorway would otherwise stop. Not in a doorway,
    // or this near one, where there is room for one only and one waits behind the other.
    private const float k_OneInFrontAtRest = 1.8f;
    private const float k_InDoorway = 0.3f;
    private const float k_MaxParting = 0.12f;
    private const float k_SameSpot = 1e-3f;

    // Less than this of a step across the screen is no step towards the partner.
    private const float k_Crossing = 0.1f;

    private const float k_StuckRadius = 0.1f;
    private const float k_RescueDistance = 2;
    private const float k_FootstepPeriod = 0.5f;
    private const float k_FootprintLifetime = 2;

    public Collider MovementCollider = null!;
    public Light Flashlight = null!;

    /// <summary>The hero's dot on the level map.</summary>
    public SpriteRenderer MapSprite = null!;

    private readonly Dictionary<string, float> m_SpeedModifiers = [];
    private static readonly float[] s_Sides = [1, -1];

    private readonly CastHit[] m_Hits = new CastHit[100];
    private Body m_Body = null!;
    private ContactFilter m_Obstacles;
    private Pool? m_FootstepPool;
    private Vector2 m_LastGoodPosition;
    private Vector2 m_LastFramePosition;
    private float m_Speed;
    private float m_SpeedModifier = 1;
    private float m_LastHitSoundTime;
    private float m_LastFootstepTime;

    /// <summary>Raised when any hero dies.</summary>
    public static event Action<Node>? Died;

    /// <summary>Where the hero wants to go; its length scales the speed.</summary>
    public Vector2 DesiredDirection { get; set; }

    public float SpeedModifier
    {
        get => m_SpeedModifier;
        set => m_SpeedModifier = value;
    }

    /// <summary>The displacement of the last physics step.</summary>
    public Vector2 LastPosDelta { get; private set; }

    /// <summary>The distance moved since the previous frame.</summary>
    public float PositionDifference { get; private set; }

    public bool HitSoundEnabled { get; set; } = true;

    public AudioClip? FootstepAudio { get; set; }

    public PoolId? FootstepPool
    {
        set => m_FootstepPool = value is null ? null : Pool.Find(value);
    }

    public bool IsFlyingCharacter => false;

    public void AddSpeedModifier(string name, float value) =>
        SpeedUtils.AddSpeedModifier(m_SpeedModifiers, name, value, ref m_SpeedModifier);

    public void RemoveSpeedModifier(string name) => SpeedUtils.RemoveSpeedModifier(m_SpeedModifiers, name, ref m_SpeedModifier);

    public void RefreshFlashlight() => Flashlight.Enabled = MissionScene.Instance.IsDarkness;

    public void OnHit(Health health)
    {
        if (HitSoundEnabled && m_LastHitSoundTime + Audio.HitSoundDuration < Time.Now)
        {
            Audio.PlayHitSound();
            m_LastHitSoundTime = Time.Now;
        }
    }

    public void OnDeath()
    {
        Died?.Invoke(Node);
        Enabled = false;
    }

    protected override void OnCreate()
    {
        m_Speed = Get<HeroIdHolder>() is { } holder ? MissionScene.Instance.HeroManager.GetInitialSpeed(holder.Hero) : k_DefaultSpeed;
        m_Body = Require<Body>();
        LayerMask solid = LayerMask.Of("Default", "ShootableObjects", "LowObstacles", "TowerDumps");
        m_Obstacles = new ContactFilter(solid, includeTriggers: false);
        m_LastFramePosition = Position;
        m_LastGoodPosition = Position;
        RefreshFlashlight();
    }

    protected override void OnFirstFrame() => StartSequence(ColourMapDot());

    protected override void OnPhysicsStep()
    {
        var start = Position;
        LastPosDelta = Vector2.Zero;
        if (EscapeObstacle(start))
        {
            return;
        }

        var step = DesiredDirection * (m_Speed * m_SpeedModifier * Time.PhysicsDelta);
        var moved = ClipToWalls(step == Vector2.Zero ? step : TowardsDoorway(step));
        LastPosDelta = Slide(moved, Parting(start + moved));
        m_Body.MovePosition(start + LastPosDelta);
    }

    protected override void OnFrame()
    {
        PositionDifference = Vector2.Distance(Position, m_LastFramePosition);
        m_LastFramePosition = Position;
        if (PositionDifference > 0 && m_FootstepPool is not null && Time.Now > m_LastFootstepTime + k_FootstepPeriod)
        {
            LeaveFootstep(m_FootstepPool);
        }

        AnimationController.WalkAnimRequested = DesiredDirection != Vector2.Zero;
    }

    /// <summary>
    /// The step up to the first contact, pushed a little off what is in the way, and then the rest of it along the surface, as
    /// far as it is free. Met nearly head-on, the edge of a post or a crate is rounded towards the nearer free side.
    /// </summary>
    private Vector2 ClipToWalls(Vector2 step)
    {
        var moved = Vector2.Zero;
        var rest = step;
        for (var pass = 0; pass < k_SlidePasses && rest.LengthSquared() > k_NoMoveSquared; pass++)
        {
            var count = Sweep(moved, rest);
            if (count == 0)
            {
                return moved + rest;
            }

            var hit = m_Hits[0];
            var advance = rest * hit.Fraction;
            for (var i = 0; i < count && m_Hits[i].Distance <= hit.Distance + k_WallGap; i++)
            {
                advance += m_Hits[i].Normal * k_WallGap;
            }

            if (Sweep(moved, advance) == 0)
            {
                moved += advance;
            }

            rest = AlongSurface(moved, rest * (1 - hit.Fraction), hit.Normal, step.Length());
        }

        return moved;
    }

    /// <summary>The step aside that keeps this hero from standing over his living partner, from where he is about to be.</summary>
    private Vector2 Parting(Vector2 position)
    {
        var heroes = MissionScene.Instance.HeroManager;
        if (heroes.OtherHero(Node) is not { } partner || !heroes.AliveHeroes.Contains(partner)
            || partner.Get<HeroMovement>() is not { } other)
        {
            return Vector2.Zero;
        }

        // A follower makes way for the hero he follows, who walks on as if alone: parting him as well would hold him back at
        // every step while the follower is still coming round him, which in a doorway is a stop.
        if (HeroFollow.FollowingHero == partner)
        {
            return Vector2.Zero;
        }

        var away = position - partner.Position;
        var walking = DesiredDirection != Vector2.Zero;
        var partnerWalking = other.DesiredDirection != Vector2.Zero;
        if (MathF.Abs(away.X) >= k_Apart || MathF.Abs(away.Y) >= k_OneInFrontAtRest || (walking && !partnerWalking)
            || (MathF.Abs(away.Y) >= k_OneOverOther && (walking || partnerWalking || CharacterPusher.IsInDoorway(position, k_InDoorway)
                || CharacterPusher.IsInDoorway(partner.Position, k_InDoorway))))
        {
            return Vector2.Zero;
        }

        // Side by side reads best, each on his own side; on the very same spot, the side his stick is on.
        var side = MathF.Abs(away.X) > k_SameSpot ? MathF.Sign(away.X) : heroes.IsLeftHero(Node) ? -1 : 1;

        // Two who walk at each other across the screen pass each other: parting them would hold both where they meet, as at a
        // doorway that one enters from beside it while the other leaves along the wall.
        if (walking && partnerWalking && DesiredDirection.X * side < -k_Crossing && other.DesiredDirection.X * side > k_Crossing)
        {
            return Vector2.Zero;
        }
        if (partnerWalking && !walking)
        {
            // Out of the partner's way, across his path rather than on ahead of him.
            var path = other.DesiredDirection.Normalized;
            var across = away - path * Vector2.Dot(away, path);
            var direction = across.LengthSquared() > k_SameSpot ? across.Normalized : new Vector2(-path.Y, path.X) * side;
            return direction * k_MaxParting;
        }

        return new Vector2(side * MathF.Min(k_MaxParting, k_Apart - MathF.Abs(away.X)), 0);
    }

    /// <summary>A small move from <paramref name="moved"/> up to what is in the way, and on along its surface.</summary>
    private Vector2 Slide(Vector2 moved, Vector2 move)
    {
        if (move == Vector2.Zero || Sweep(moved, move) == 0)
        {
            return moved + move;
        }

        var hit = m_Hits[0];
        var advance = move * hit.Fraction + hit.Normal * k_WallGap;
        if (Sweep(moved, advance) == 0)
        {
            moved += advance;
        }

        var rest = move * (1 - hit.Fraction);
        var along = rest - hit.Normal * Vector2.Dot(rest, hit.Normal);
        return Sweep(moved, along) == 0 ? moved + along : moved;
    }

    /// <summary>What is left of a blocked move once it follows the surface, or turns round the near edge of what blocks it.</summary>
    private Vector2 AlongSurface(Vector2 moved, Vector2 rest, Vector2 normal, float stride)
    {
        if (DoorwayFace(moved, rest, out var opening) is { } face)
        {
            // With the way ahead free, what blocks is a post's corner or its inner face, and the hero goes straight on past it.
            if (Sweep(moved, -face * k_CornerLookAhead) == 0)
            {
                return -face * MathF.Abs(Vector2.Dot(rest, face));
            }

            if (WayRound(moved, face, stride, k_DoorwayTurnReach, opening) is { } turn)
            {
                return turn;
            }
        }

        var slide = rest - normal * Vector2.Dot(rest, normal);
        if (slide.LengthSquared() >= k_HeadOnShare * k_HeadOnShare * rest.LengthSquared())
        {
            return slide;
        }

        return WayRound(moved, normal, stride) ?? slide;
    }

    /// <summary>
    /// A hero who comes at a doorway along its passage, whichever way he leans, and stands against its post or the wall beside
    /// it, turns to the opening at his own pace, as he would walk into it in open ground. He keeps turning while the wall is
    /// close ahead: a lean away from the opening would otherwise undo each turn in the next step.
    /// </summary>
    private Vector2 TowardsDoorway(Vector2 step) =>
        DoorwayFace(Vector2.Zero, step, out var opening) is { } face && Sweep(Vector2.Zero, -face * k_CornerLookAhead) != 0
            && WayIntoDoorway(face, opening, step.Length()) is { } turn
            ? turn
            : step;

    /// <summary>
    /// The step aside towards the opening, a step along the wall towards it from further away, or, for a hero in the recess beside
    /// a post that stands out of its wall, where the post itself blocks the way along, first a step back out of the recess.
    /// </summary>
    private Vector2? WayIntoDoorway(Vector2 face, float opening, float stride)
    {
        if (WayRound(Vector2.Zero, face, stride, k_DoorwayTurnReach, opening) is { } turn)
        {
            return turn;
        }

        // Further along the wall, he walks along it towards the opening until he is near enough to turn into it.
        var along = new Vector2(-face.Y, face.X) * (opening * stride);
        if (opening != 0 && Sweep(Vector2.Zero, along) == 0)
        {
            return along;
        }

        for (var back = k_CornerProbe; back <= k_RecessDepth + k_CornerProbe / 2; back += k_CornerProbe)
        {
            var offset = face * back;
            if (Sweep(Vector2.Zero, offset) == 0 && WayRound(offset, face, stride, k_DoorwayTurnReach, opening) is not null)
            {
                return face * MathF.Min(stride, back);
            }
        }

        return null;
    }

    /// <summary>
    /// The face of the wall a move presses at when it goes on through a doorway near the hero: head-on, a diagonal held on the
    /// keys, or a little beyond. Measured along the passage, walls and posts stand square, so the rounded normal of a post's corner
    /// plays no part. <paramref name="opening"/> tells on which side of the hero the middle of the doorway lies, along the face:
    /// the side to turn to, for the other leads only along the wall.
    /// </summary>
    private Vector2? DoorwayFace(Vector2 moved, Vector2 move, out float opening)
    {
        opening = 0;
        if (!CharacterPusher.FindDoorway(Position + moved, k_DoorwayReach, out var doorway, out var passage)
            && !PartnersDoorway(Position + moved, out doorway, out passage))
        {
            return null;
        }

        var press = Vector2.Dot(move, passage);
        if (press * press < k_PressShare * k_PressShare * move.LengthSquared())
        {
            return null;
        }

        var face = passage * -MathF.Sign(press);
        opening = MathF.Sign(Vector2.Dot(doorway.Center - (Position + moved), new Vector2(-face.Y, face.X)));
        return face;
    }

    /// <summary>
    /// The doorway that the living partner is in or close to, when this hero stands against the same wall further along it: two
    /// who walk side by side at a door one wide file through it, the one beside it sliding in behind the other.
    /// </summary>
    private bool PartnersDoorway(Vector2 position, out Rect doorway, out Vector2 passage)
    {
        var heroes = MissionScene.Instance.HeroManager;
        if (heroes.OtherHero(Node) is not { } partner || !heroes.AliveHeroes.Contains(partner)
            || !CharacterPusher.FindDoorway(partner.Position, k_PartnerNearDoorway, out doorway, out passage))
        {
            (doorway, passage) = (default, Vector2.Zero);
            return false;
        }

        var offset = position - doorway.Center;
        var across = new Vector2(passage.Y, passage.X);
        return MathF.Abs(Vector2.Dot(offset, passage)) <= (Vector2.Dot(doorway.Size, passage) / 2) + k_DoorwayReach
            && MathF.Abs(Vector2.Dot(offset, across)) <= k_FileReach;
    }

    /// <summary>
    /// The nearest step aside, on either side or only on the side <paramref name="towards"/> names, after which the way ahead into
    /// the surface is free, or none within reach. The look ahead goes past the push-outs, which may be one for each of two pieces
    /// that meet at the edge, and past the step where a gate's post stands out of its wall, which is no way through; the hero goes
    /// round at his own pace.
    /// </summary>
    private Vector2? WayRound(Vector2 moved, Vector2 normal, float stride, float reach = k_CornerReach, float towards = 0)
    {
        var side = new Vector2(-normal.Y, normal.X);
        var ahead = -normal * k_CornerLookAhead;
        for (var probe = 1; probe * k_CornerProbe <= reach + k_CornerProbe / 2; probe++)
        {
            var shift = probe * k_CornerProbe;
            foreach (var sign in s_Sides)
            {
                if (sign == -towards)
                {
                    continue;
                }

                var aside = side * (sign * shift);
                if (Sweep(moved, aside) == 0 && Sweep(moved + aside, ahead) == 0)
                {
                    return side * (sign * MathF.Min(stride, shift));
                }
            }
        }

        return null;
    }

    private int Sweep(Vector2 offset, Vector2 step) =>
        step == Vector2.Zero ? 0 : MovementCollider.Cast(offset, step.Normalized, step.Length(), m_Obstacles, m_Hits);

    /// <summary>Puts a hero who ended up inside something, such as a door that closed on him, back on walkable ground.</summary>
    private bool EscapeObstacle(Vector2 position)
    {
        if (Physics.OverlapCircle(position, k_StuckRadius, m_Obstacles) is null)
        {
            m_LastGoodPosition = position;
            return false;
        }

        if (!NavMesh.SamplePosition(m_LastGoodPosition, k_RescueDistance, out var ground))
        {
            return false;
        }

        Node.Position = ground;
        return true;
    }

    private void LeaveFootstep(Pool pool)
    {
        m_LastFootstepTime = Time.Now;
        AudioManager.Instance.Play(FootstepAudio);
        if (pool.HasAvailableItems)
        {
            pool.ShowEffect(Position, k_FootprintLifetime);
        }
    }

    private Routine ColourMapDot()
    {
        var heroes = MissionScene.Instance.HeroManager;
        yield return Wait.Until(() => heroes.IsReady);
        MapSprite.Color = MissionScene.Instance.HeroesController.GetColor(heroes.GetHeroSide(Node));
    }
}
