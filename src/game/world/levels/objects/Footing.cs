namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Tells whose feet have touched a trigger.</summary>
internal static class Footing
{
    /// <summary>The character whose feet the collider is, if it is anyone's.</summary>
    public static Health? CharacterOf(Collider collider) =>
        collider.Node.Tag == Tags.MovementCollider ? Health.FindInParent(collider) : null;

    /// <summary>The same, but only for a character that walks on the ground.</summary>
    public static Health? WalkerOf(Collider collider) =>
        CharacterOf(collider) is { } character && character.Get<IMovement>() is not { IsFlyingCharacter: true } ? character : null;
}
