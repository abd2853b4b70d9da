namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Shows exactly one of its nodes.</summary>
public sealed class EnableRandomObject : RandomObjectPicker
{
    protected override bool IsPickedShown => true;
}
