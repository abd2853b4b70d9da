namespace Kestrelvane.Duskwarden.Platform;

// The calls that the engine makes, in the order of a component's life.
public abstract partial class Component
{
    /// <summary>Once, at the node's first activation, even when the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Whenever the component starts running.</summary>
    protected virtual void OnActivate()
    {
    }

    /// <summary>Once, at the start of the first frame in which the component runs.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Once a frame, after the physics steps.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Once a frame, after sequences and delayed calls: the place for whatever plays keyed animation.</summary>
    protected virtual void OnAnimate()
    {
    }

    /// <summary>Once a frame, after animation.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    /// <summary>While running, whenever the node or an ancestor is moved, turned or scaled. Only take note here.</summary>
    protected virtual void OnMoved()
    {
    }

    /// <summary>After the node or an ancestor got another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>When the window gains or loses the focus.</summary>
    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>When the program closes, before everything is deactivated and destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Whenever the component stops running, also just before its destruction.</summary>
    protected virtual void OnDeactivate()
    {
    }

    /// <summary>Once, at the end, if the component was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }
}
