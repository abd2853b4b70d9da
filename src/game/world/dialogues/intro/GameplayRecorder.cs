namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Puts the intro into recording mode: the controls stay and the script stops after the landing, so that a developer can walk the room.</summary>
public sealed class GameplayRecorder : Component
{
    public GameplayRecording? Recording;
}
