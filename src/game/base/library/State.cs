namespace Kestrelvane.Duskwarden.Core;

/// <summary>One state of a boss. The owner enters it, updates it every frame and leaves it.</summary>
public abstract class State<T>
{
    public virtual void OnEnter(T owner)
    {
    }

    public virtual void Update(T owner)
    {
    }

    public virtual void OnExit(T owner)
    {
    }
}
