namespace Kestrelvane.Duskwarden.Core;

/// <summary>Never wins: for staged fights and for trying things out.</summary>
public sealed class TestGameMode : GameMode
{
    public override float Progress => 0;

    public override Routine Run_Coroutine()
    {
        yield return Wait.Frame;
    }
}
