namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>What one recorded physics step asks of the two heroes.</summary>
public readonly record struct RecordedStep(Vector2 LeftDir, Vector2 RightDir, (Vector2 Left, Vector2 Right)? CheckPoint);
