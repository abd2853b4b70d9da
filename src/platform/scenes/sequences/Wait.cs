namespace Kestrelvane.Duskwarden.Platform;

/// <summary>What a routine yields to pause itself. Waits for a condition, operation or routine take no time when already met.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => default;
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Waits in game time, which all but stands still in pause.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, subject: operation);

    /// <summary>Runs another routine to its end as part of this sequence.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);
}
