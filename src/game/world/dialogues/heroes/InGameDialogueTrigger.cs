namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>The things in a level that a hero remarks on. Records store these values.</summary>
public enum InGameDialogueTrigger
{
    ClosedDoor = 0,
    BarbedWire = 1,
    Mine = 2,
    Barrel = 3,
    Bush = 4,
    HidingBush = 5,
    HealingMenhir = 6,
    Spikes = 7,
    BoobyTrap = 8,
    Sarkophag = 9,
    KingSarkophag = 10,
    DeadlySand = 11,
    PortalOpen = 12,
    PortalClosed = 13,
    StairsOpen = 14,
    StairsClosed = 15,
    DeadlyPillar = 16,
    Ice = 17,
    Snowman = 18,
    CoStBarrel = 19,
    SewerManhole = 20,
    LaserPillar = 21,
    Trashcan = 22,
    Asphalt = 23,
    Cactus = 24,
    Teleport = 25,
    Ar51Barrel = 26,
    ElectricTrap = 27,
}
