/*
 * Gives each recurring callback one shared FramePass and the first frame a pass of its own; Join
 * offers a component to them, and each pass decides whether to queue it.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The passes of a frame that components take part in.</summary>
internal static class FramePasses
{
    public static FramePass FirstFrame { get; } = new(Callback.OnFirstFrame);
    public static FramePass PhysicsStep { get; } = new(Callback.OnPhysicsStep);
    public static FramePass Frame { get; } = new(Callback.OnFrame);
    public static FramePass Animate { get; } = new(Callback.OnAnimate);
    public static FramePass AfterFrame { get; } = new(Callback.OnAfterFrame);

    /// <summary>
    /// Must stay below the properties: static initialisers run in textual order, so placed higher
    /// this array would hold nulls.
    /// </summary>
    private static readonly FramePass[] s_Recurring = [PhysicsStep, Frame, Animate, AfterFrame];

    public static void Join(Component component)
    {
        if (!component.HasStarted)
        {
            FirstFrame.Join(component);
        }

        foreach (var pass in s_Recurring)
        {
            pass.Join(component);
        }
    }

    public static void Reset()
    {
        FirstFrame.Clear();
        Array.ForEach(s_Recurring, pass => pass.Clear());
    }
}
