namespace Kestrelvane.Duskwarden.Core;

/// <summary>The intro's mode: it is never won, because only the intro's script ends that mission.</summary>
public sealed class IntroGameMode : GameMode
{
    public override float Progress => 0;

    public override Routine Run_Coroutine()
    {
        yield return Wait.Frame;
    }
}
