namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Directs the scripted first mission. Its presence makes a mission the intro.</summary>
public abstract class IntroManager : Singleton<IntroManager>
{
    /// <summary>The briefing, which the mission loop plays to its end before the heroes may land.</summary>
    public abstract Routine BeforeLanding_Coroutine();
}
