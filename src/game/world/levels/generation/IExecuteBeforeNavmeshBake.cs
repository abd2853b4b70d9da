namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A level object with work to do before the navigation mesh is baked. The generator waits for it.</summary>
public interface IExecuteBeforeNavmeshBake
{
    Routine BeforeBake_Coroutine();
}
