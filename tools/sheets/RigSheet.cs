/*
 * Turns a rig into cells of a SheetLayout: the rest pose first, then each chosen animation as a
 * strip of still poses. Every pose is a node of its own, dressed and advanced to its time before
 * its bounds are read. The layout keeps a callback for each, which moves the node once its place
 * is known.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Adds a rig's animations to a sheet, frame by frame, each captioned with its time and the events that fall on it.</summary>
public sealed class RigSheet(SheetOptions options, SheetLayout layout)
{
    private const int k_UsualFrames = 8;
    private const float k_MostSpread = 2;

    public void Add(Rig rig)
    {
        var animations = options.Animations.Length > 0 ? [.. options.Animations.Select(rig.GetAnimation)] : rig.Animations;
        var rest = Pose(rig, null, 0);
        layout.Add(rest.PoseBounds, rig.Id, position => rest.Position = position, startsRow: options.Frames != 1);
        foreach (var animation in animations)
        {
            Add(rig, animation);
        }
    }

    private void Add(Rig rig, RigAnimation animation)
    {
        var count = animation.Duration > 0 ? Math.Max(1, options.Frames ?? k_UsualFrames) : 1;
        // The last frame falls on the animation's end: 1 second in 8 frames gives steps of 1/7
        // second. A single frame shows time 0.
        var step = animation.Duration / Math.Max(1, count - 1);
        var poses = Enumerable.Range(0, count).Select(frame => Pose(rig, animation, frame * step)).ToList();
        var bounds = poses.Select(pose => pose.PoseBounds).Aggregate((all, next) => all.Union(next));

        // Frames share one box so that their movement shows, unless the animation travels so far that they would be lost in it.
        var travels = bounds.Width > k_MostSpread * poses.Max(pose => pose.PoseBounds.Width);
        foreach (var (frame, pose) in poses.Index())
        {
            // An event goes to its nearest frame: with steps of 0.25, one at 0.6 lands on frame 2.
            // A single frame takes them all, which also avoids dividing by a step of zero.
            var events = animation.Events.Where(raised => count == 1 || Maths.RoundToInt(raised.Time / step) == frame);
            var caption = string.Join(' ', [frame == 0 ? animation.Name : $"{frame * step:0.00}", .. events.Select(raised => $"[{raised.Name}]").Distinct()]);
            layout.Add(travels ? pose.PoseBounds : bounds, caption, position => pose.Position = position, startsRow: frame == 0 && count > 1);
        }
    }

    private SkeletonAnimation Pose(Rig rig, RigAnimation? animation, float time)
    {
        var skeleton = new Node(rig.Name).Add<SkeletonAnimation>(added => (added.Rig, added.Frozen) = (rig, true));
        foreach (var choice in options.Attachments.Select(text => text.Split('=', 2)))
        {
            // "hat=red" puts red into hat, "hat=" empties it, and a plain "hat" serves as both
            // slot and attachment.
            skeleton.Skeleton.SetAttachment(choice[0], choice[^1] == "" ? null : choice[^1]);
        }

        if (animation is not null)
        {
            skeleton.State.SetAnimation(0, animation.Name, loop: false).MixDuration = 0;
            skeleton.Advance(time);
        }

        return skeleton;
    }
}
