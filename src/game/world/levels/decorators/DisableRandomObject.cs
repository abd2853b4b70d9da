namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Hides exactly one of its nodes.</summary>
public sealed class DisableRandomObject : RandomObjectPicker
{
    protected override bool IsPickedShown => false;
}
