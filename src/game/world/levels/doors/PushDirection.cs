namespace Kestrelvane.Duskwarden.Levels;

/// <summary>The axis along which a closing door moves characters out of its way.</summary>
public enum PushDirection
{
    LeftRight = 0,
    UpDown = 1,
}
