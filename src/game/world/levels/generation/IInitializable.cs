namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A level object that sets itself up once the walls are built.</summary>
public interface IInitializable
{
    void Initialize();
}
