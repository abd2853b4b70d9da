using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Methods waiting for their time. They outlast deactivation, end with their owner and fire in the order they were asked for.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> s_Calls = [];

    public static void Add(IDestructible owner, Action method, float delay, float period) => s_Calls.Add(
        new Call { Owner = owner, Method = method, Due = Time.ExactNow + delay, Period = period, Frame = Time.FrameCount });

    /// <summary>Destroys the owner at the end of the frame in which the delay runs out, without a delegate for each.</summary>
    public static void AddDestruction(IDestructible owner, float delay) => s_Calls.Add(
        new Call { Owner = owner, Due = Time.ExactNow + delay, Frame = Time.FrameCount });

    /// <summary>Cancels one method of the owner, or all of them for null.</summary>
    public static void Cancel(IDestructible owner, Action? method)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(s_Calls))
        {
            call.IsOver |= call.Matches(owner, method);
        }
    }

    public static void Run()
    {
        s_Calls.RemoveAll(static call => call.IsOver || call.Owner.IsDestroyed);
        for (int i = 0, count = s_Calls.Count; i < count; i++)
        {
            var call = s_Calls[i];
            if (call.IsOver || call.Owner.IsDestroyed || call.Frame == Time.FrameCount || !Time.HasReached(Time.ExactNow, call.Due))
            {
                continue;
            }

            s_Calls[i] = call with { IsOver = call.Period <= 0f, Due = call.Due + call.Period };
            if (call.Method is { } method)
            {
                Log.Guard(method, call.Owner);
            }
            else
            {
                Destruction.Defer(call.Owner);
            }
        }
    }

    public static void Reset() => s_Calls.Clear();

    private struct Call
    {
        public IDestructible Owner;
        public Action? Method;
        public double Due;
        public float Period;
        public int Frame;
        public bool IsOver;

        public readonly bool Matches(IDestructible owner, Action? method) => Owner == owner && (method is null || Method == method);
    }
}
