namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What the heroes must do in a room before its doors open. Sits on the room's root.</summary>
public abstract class LevelSectionTask : Component
{
    public event Action? OpenDoorRequested;

    public bool IsComplete { get; private set; }

    public virtual void OnHeroEntered(Health hero)
    {
    }

    public virtual void OnHeroLeft()
    {
    }

    protected void Finish()
    {
        IsComplete = true;
        OpenDoorRequested?.Invoke();
    }
}
