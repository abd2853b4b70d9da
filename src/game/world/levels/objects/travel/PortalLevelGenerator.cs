namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Starts the generator beside it once the level is ready, if that level has a portal.</summary>
/// <remarks>For hand-made levels. A generated level's tomb is built by its main generator, and must not have this.</remarks>
public sealed class PortalLevelGenerator : Component
{
    protected override void OnFirstFrame() => StartSequence(EnableGenerator());

    private Routine EnableGenerator()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady);
        if (Scenes.Find<Portal>() is not null)
        {
            Require<LevelGenerator>().Enabled = true;
        }
    }
}
