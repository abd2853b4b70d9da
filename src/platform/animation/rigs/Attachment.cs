namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A picture that a slot can show, with the bones it moves while it does: a gun brings its own muzzle and grip.</summary>
internal sealed record Attachment(string Name, Sprite Sprite, (int Bone, Vector2 Offset)[] Anchors);
