namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A running routine. It ends by itself, when stopped, or when its owner's node is deactivated or destroyed.</summary>
public sealed class Sequence : IAsyncOperation
{
    private Component m_Owner;
    private int m_Epoch;
    private Routine m_Routine;
    private Stack<Routine>? m_Callers;
    private Wait m_Wait;
    private double m_Deadline;
    private int m_WaitingSinceFrame;
    private bool m_Ended;

    internal Sequence(Component owner, Routine routine) => (m_Owner, m_Epoch, m_Routine) = (owner, owner.SequenceEpoch, routine);

    /// <summary>Nobody outside holds it, so once it is over it may run another routine.</summary>
    internal bool IsLent { get; init; }

    public bool IsDone => m_Ended || m_Owner.SequenceEpoch != m_Epoch;

    public void Stop() => m_Ended = true;

    internal void Begin() => Resume(null);

    /// <summary>Makes a finished lent sequence as good as new, for another routine.</summary>
    internal void Reuse(Component owner, Routine routine)
    {
        (m_Owner, m_Epoch, m_Routine) = (owner, owner.SequenceEpoch, routine);
        (m_Wait, m_Deadline, m_WaitingSinceFrame, m_Ended) = (default, 0, 0, false);
        m_Callers?.Clear();
    }

    /// <summary>Lets go of what the routine held, which may be a whole dead character.</summary>
    internal void Forget() => (m_Owner, m_Routine) = (null!, null!);

    /// <summary>Goes on when the wait is over and belongs to this moment of the frame; null goes on in any case.</summary>
    internal void Resume(WaitKind? moment)
    {
        try
        {
            if (!IsDone && (moment is null || IsDue(moment.Value)))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            m_Ended = true;
            Log.Exception(exception, m_Owner);
        }
    }

    private bool IsDue(WaitKind moment) => m_Wait.Kind switch
    {
        WaitKind.PhysicsStep or WaitKind.EndOfFrame => moment == m_Wait.Kind,
        _ when moment != WaitKind.Frame || m_WaitingSinceFrame == Time.FrameCount => false,
        WaitKind.Frame => true,
        WaitKind.Seconds => Time.HasReached(Time.ExactNow, m_Deadline),
        WaitKind.RealSeconds => Time.HasReached(Time.ExactRealNow, m_Deadline),
        _ => IsConditionMet(),
    };

    private bool IsConditionMet() => m_Wait.Subject switch
    {
        Func<bool> condition => condition() == (m_Wait.Kind == WaitKind.Until),
        IAsyncOperation operation => operation.IsDone,
        _ => false,
    };

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!m_Routine.MoveNext())
            {
                m_Ended |= m_Callers is not { Count: > 0 };
                m_Routine = m_Ended ? m_Routine : m_Callers!.Pop();
                continue;
            }

            m_Wait = m_Routine.Current;
            if (m_Wait.Kind == WaitKind.Routine)
            {
                (m_Callers ??= new Stack<Routine>()).Push(m_Routine);
                m_Routine = (Routine)m_Wait.Subject!;
            }
            else if (IsDone || !IsConditionMet())
            {
                m_WaitingSinceFrame = Time.FrameCount;
                m_Deadline = m_Wait.Duration + (m_Wait.Kind == WaitKind.RealSeconds ? Time.ExactRealNow : Time.ExactNow);
                return;
            }
        }
    }
}
