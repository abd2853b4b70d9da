namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Plays and draws a rig. Disabling it does away with both; <see cref="Frozen"/> and <see cref="Visible"/> with one each.</summary>
public sealed class SkeletonAnimation : Renderer, IContentCheck
{
    /// <summary>A part of this name lies on the ground, so a flash of the body leaves it alone.</summary>
    private const string k_ShadowSlot = "Shadow";

    public Rig Rig = null!;

    /// <summary>Played on track 0 from the start.</summary>
    public string? StartAnimation;

    /// <summary>Whether <see cref="StartAnimation"/> loops.</summary>
    public bool Loop = true;
    public float TimeScale = 1;
    public bool RealTime;

    /// <summary>Keeps showing its pose while its animations stand still.</summary>
    public bool Frozen;

    /// <summary>When false it plays on, events and all, unseen.</summary>
    public bool Visible = true;

    /// <summary>For pooled skeletons, whose next user must find them as new.</summary>
    public bool ClearStateOnDeactivate;

    private Skeleton? m_Skeleton;

    /// <summary>Made on first use, so that other components need not care whose creation runs first.</summary>
    public Skeleton Skeleton => m_Skeleton ?? CreateSkeleton();

    public AnimationState State => Skeleton.State;

    public override Rect Bounds => Rect.FromCenter(Vector2.Zero, new Vector2(2 * Rig.Reach)).Transformed(Node.WorldMatrix);

    /// <summary>The box in the world around what shows right now; tighter and dearer than <see cref="Bounds"/>.</summary>
    public Rect PoseBounds
    {
        get
        {
            var pose = Skeleton.CurrentPose;
            Rect? all = null;
            for (var i = 0; i < Rig.Slots.Length; i++)
            {
                if (SpriteIn(pose, i) is { } sprite)
                {
                    var part = sprite.Bounds.Transformed(pose.Matrices[Rig.Slots[i].Bone] * Node.WorldMatrix);
                    all = all?.Union(part) ?? part;
                }
            }

            return all ?? new Rect(Position, Vector2.Zero);
        }
    }

    internal override Rect SightArea => PoseBounds;

    internal override bool FadesInPlace => true;

    /// <summary>Moves the animations on at once. The pose itself never needs this: it is always up to date when read.</summary>
    public void Advance(float seconds) => State.Advance(seconds * TimeScale);

    public override void Draw(DrawList list)
    {
        if (!Visible)
        {
            return;
        }

        var pose = Skeleton.CurrentPose;
        var world = Node.WorldMatrix;
        var tint = Color * Skeleton.Color;
        for (var i = 0; i < Rig.Slots.Length; i++)
        {
            if (SpriteIn(pose, i) is { } sprite)
            {
                var slot = Rig.Slots[i];
                list.Sprite(sprite, pose.Matrices[slot.Bone] * world, pose.Tints[slot.Bone] * tint, slot.Name == k_ShadowSlot ? default : Overlay);
            }
        }
    }

    public void Check(CheckReport report)
    {
        if (!string.IsNullOrEmpty(StartAnimation))
        {
            Rig.Expect(report).Animations(StartAnimation);
        }
    }

    /// <summary>A pooled thing, such as a coin, is thus built with its pool rather than in the fight where it first shows.</summary>
    protected override void OnCreate() => m_Skeleton ??= CreateSkeleton();

    protected override void OnAnimate()
    {
        if (!Frozen)
        {
            Advance(RealTime ? Time.RealDelta : Time.Delta);
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (ClearStateOnDeactivate && m_Skeleton != null)
        {
            m_Skeleton.Reset();
            PlayStartAnimation();
        }
    }

    private Sprite? SpriteIn(Pose pose, int slot) => pose.Shown[slot] == SlotData.Nothing || pose.Tints[Rig.Slots[slot].Bone].A <= 0
        ? null
        : Rig.Slots[slot].Attachments[pose.Shown[slot]].Sprite;

    private Skeleton CreateSkeleton()
    {
        m_Skeleton = new Skeleton(Rig, Node);
        PlayStartAnimation();
        return m_Skeleton;
    }

    private void PlayStartAnimation()
    {
        if (!string.IsNullOrEmpty(StartAnimation))
        {
            State.SetAnimation(0, StartAnimation, Loop).IsReusable = true;
        }
    }
}
