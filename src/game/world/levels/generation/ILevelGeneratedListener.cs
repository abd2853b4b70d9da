namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A level object that is told when the level is complete.</summary>
public interface ILevelGeneratedListener
{
    void OnLevelGenerated();
}
