namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A developer's aid: the X key opens every door.</summary>
public sealed class DoorManager : Component
{
    public static void OpenAllDoors() => Scenes.FindAll<Door>().ForEach(door => door.Open());

#if DEBUG
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.X))
        {
            OpenAllDoors();
        }
    }
#endif
}
