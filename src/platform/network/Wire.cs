namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The limits and the version that every message between games keeps to.</summary>
public static class Wire
{
    /// <summary>Raised whenever the layout of any message changes, so that games of two builds never share a room.</summary>
    public const int Version = 1;

    /// <summary>The largest message, length prefix included. A hero's state takes a few dozen bytes.</summary>
    public const int MaxMessageBytes = 512;

    public const int MaxNameLength = 32;
    public const int MaxDataValues = 8;
    public const int MaxProperties = 8;
    public const int MaxPlayersPerRoom = 6;

    /// <summary>A game's objects take view ids from its own block, so that an id tells its owner.</summary>
    public const int ViewIdsPerPlayer = 1000;

    /// <summary>Positions beyond this are taken for garbage: levels are a few hundred units across.</summary>
    public const float MaxCoordinate = 100_000;

    /// <summary>What a game says when it connects. Anything else is turned away.</summary>
    public const string Greeting = "duskwarden-room";

    public static int OwnerOf(int viewId) => viewId / ViewIdsPerPlayer;

    public static bool IsSane(Vector2 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && MathF.Abs(position.X) < MaxCoordinate && MathF.Abs(position.Y) < MaxCoordinate;
}
