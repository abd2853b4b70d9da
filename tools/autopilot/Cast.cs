namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The heroes by the names that players know them by.</summary>
public enum Cast
{
    Brick = HeroId.Rambo02,
    Juno = HeroId.Scully01,
    Barnaby = HeroId.Tang06,
    Mirei = HeroId.Robota05,
    Cinder = HeroId.Replay04,
    Otto = HeroId.Detton03,
}
