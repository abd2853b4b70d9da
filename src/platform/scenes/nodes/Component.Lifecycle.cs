namespace Kestrelvane.Duskwarden.Platform;

// Which calls a component is owed as it and its node are switched on, switched off and destroyed.
public abstract partial class Component
{
    private static long s_LastSerial;

    private bool m_IsCreating;
    private bool m_IsEnding;

    bool IDestructible.IsDestroyed => IsDestroyed;

    internal bool IsDestroyed { get; private set; }
    internal bool IsCreated { get; private set; }
    internal bool HasStarted { get; private set; }
    internal ComponentInfo Info { get; private set; } = null!;

    /// <summary>Its neighbours among the instances of its class, which <see cref="ComponentInfo"/> keeps.</summary>
    internal Component? Older { get; set; }
    internal Component? Younger { get; set; }

    /// <summary>Rises with every component made, which gives lookups by type a stable order.</summary>
    internal long Serial { get; private set; }

    /// <summary>Counts activations, so that a frame pass can tell an entry left from an earlier one.</summary>
    internal int Activation { get; private set; }

    /// <summary>Sequences started under an earlier value are over.</summary>
    internal int SequenceEpoch { get; private set; }

    /// <summary>Removes this component, but not its node, at the end of the frame.</summary>
    public void Destroy() => Destruction.Defer(this);

    public void DestroyNow()
    {
        if (!m_IsEnding)
        {
            End();
            m_Node.Detach(this);
            Bury();
        }
    }

    internal void AttachTo(Node node)
    {
        (m_Node, Info, Serial) = (node, ComponentInfo.Of(GetType()), ++s_LastSerial);
        if (!node.IsPrototype)
        {
            Info.Register(this);
        }
    }

    /// <summary>Creates a new component once its fields are set, even if setting <see cref="Enabled"/> is among them.</summary>
    internal void Configure<T>(Action<T>? configure)
        where T : Component
    {
        m_IsCreating = true;
        configure?.Invoke((T)this);
        m_IsCreating = false;
        Reconcile();
    }

    /// <summary>Makes whichever calls bring the component in line with its node. Those calls may change the node again.</summary>
    internal void Reconcile()
    {
        if (m_Node is null || m_IsCreating || !m_Node.IsActive && !IsCreated)
        {
            return;
        }

        if (!IsCreated && !m_IsEnding)
        {
            IsCreated = true;
            Call(Callback.OnCreate);
        }

        var shouldRun = m_Enabled && m_Node.IsActive && !m_IsEnding;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Activation++;
            FramePasses.Join(this);
        }

        Call(shouldRun ? Callback.OnActivate : Callback.OnDeactivate);
    }

    /// <summary>Spares a component whose node an earlier last call has moved to safety, as a pool does with what it has lent.</summary>
    internal void EndWithNode()
    {
        if (m_Node.IsEnding)
        {
            End();
        }
    }

    /// <summary>
    /// Makes a destroyed component one that is yet to be attached. Its counts of activations and sequences go on rising, so that
    /// nothing left from its earlier life takes it for its own.
    /// </summary>
    internal void Reborn()
    {
        (m_Node, m_Enabled, IsRunning) = (null!, true, false);
        (m_IsCreating, m_IsEnding, IsDestroyed, IsCreated, HasStarted) = (false, false, false, false, false);
    }

    internal void Bury()
    {
        IsDestroyed = true;
        StopSequences();
        Info.Unregister(this);
    }

    internal void Call(Callback callback)
    {
        m_IsCreating |= callback == Callback.OnCreate;
        HasStarted |= callback == Callback.OnFirstFrame;
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }

        m_IsCreating &= callback != Callback.OnCreate;
    }

    private void End()
    {
        if (m_IsEnding)
        {
            return;
        }

        m_IsEnding = true;
        Reconcile();
        if (IsCreated)
        {
            Call(Callback.OnDestroy);
        }
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.OnCreate: OnCreate(); break;
            case Callback.OnActivate: OnActivate(); break;
            case Callback.OnFirstFrame: OnFirstFrame(); break;
            case Callback.OnPhysicsStep: OnPhysicsStep(); break;
            case Callback.OnFrame: OnFrame(); break;
            case Callback.OnAnimate: OnAnimate(); break;
            case Callback.OnAfterFrame: OnAfterFrame(); break;
            case Callback.OnMoved: OnMoved(); break;
            case Callback.OnParentChanged: OnParentChanged(); break;
            case Callback.OnFocusChanged: OnFocusChanged(Engine.HasFocus); break;
            case Callback.OnQuit: OnQuit(); break;
            case Callback.OnDeactivate: OnDeactivate(); break;
            case Callback.OnDestroy: OnDestroy(); break;
        }
    }
}
