namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One behaviour of a <see cref="Platform.Node"/>. Its public fields are the designer's, set from content before creation.</summary>
public abstract partial class Component : IDestructible
{
    private Node m_Node = null!;
    private bool m_Enabled = true;

    public Node Node => IsDestroyed ? throw new ObjectDisposedException(ToString()) : m_Node;

    /// <summary>The world position of the node.</summary>
    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>A disabled component gets no frame calls, but keeps its sequences and still hears triggers and listener calls.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            Reconcile();
        }
    }

    /// <summary>Enabled, and on an active node.</summary>
    public bool IsRunning { get; private set; }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    public T Require<T>()
        where T : class => Node.Require<T>();

    public List<T> GetAll<T>()
        where T : class => Node.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetAllInChildren<T>(includeInactive);

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class => Node.GetAllInChildren(results, includeInactive);

    public T? GetInParent<T>()
        where T : class => Node.GetInParent<T>();

    /// <summary>Runs a routine up to its first wait at once, and from then on frame by frame.</summary>
    public Sequence StartSequence(Routine routine) => Start(new Sequence(this, routine));

    /// <summary>Like <see cref="StartSequence"/>, for a routine that nobody stops or waits for from outside, so that its keeping costs nothing.</summary>
    public void RunSequence(Routine routine) => Start(Sequences.Lend(this, routine));

    public void StopSequences() => SequenceEpoch++;

    private Sequence Start(Sequence sequence)
    {
        if (!Node.IsActive)
        {
            Log.Warning("A sequence cannot start on an inactive node", this);
            sequence.Stop();
        }

        Sequences.Start(sequence);
        return sequence;
    }

    /// <summary>Calls a method after a span of game time, in the next frame at the earliest.</summary>
    public void CallLater(Action method, float delay) => DelayedCalls.Add(this, method, delay, 0f);

    public void CallRepeating(Action method, float delay, float period) => DelayedCalls.Add(this, method, delay, period);

    public void CancelCall(Action method) => DelayedCalls.Cancel(this, method);

    public void CancelCalls() => DelayedCalls.Cancel(this, null);

    public override string ToString() => $"{GetType().Name} on {m_Node}";
}
