namespace Kestrelvane.Duskwarden.Core;

/// <summary>Helpers for components that wait for a clip or listen to a skeleton.</summary>
public static class AnimationUtils
{
    /// <summary>Plays a clip of the node's player from its start, and returns its length in seconds.</summary>
    public static float PlayAnimation(Node node, string name)
    {
        var player = node.Require<ClipPlayer>();
        player.Play(name);
        return player.Length(name);
    }

    /// <summary>Unsubscribes from a skeleton that may already have been destroyed.</summary>
    public static void SafeRemoveEventListener(SkeletonAnimation? animation, Action<TrackEntry, AnimationEvent> handler)
    {
        if (animation.IsAlive())
        {
            animation.State.Event -= handler;
        }
    }
}
