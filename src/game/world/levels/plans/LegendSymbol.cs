namespace Kestrelvane.Duskwarden.Levels;

/// <summary>What one symbol of a plan puts in its square.</summary>
public sealed class LegendSymbol
{
    /// <summary>One of these is placed. Name one twice to see it twice as often.</summary>
    public Template[] Objects = [];

    /// <summary>How far the object may stand from the middle of its square.</summary>
    public float Jitter;
    public GroundMark[] Marks = [];

    /// <summary>Where a trail one square wide leads to a door that was not cut, it gives way to open floor, so trails show the way.</summary>
    public bool IsTrail;

    public void PlaceObject(Vector2 position, Node room, RandomStream random)
    {
        if (Objects.Length > 0)
        {
            Objects[random.Range(0, Objects.Length)].Instantiate(position + random.InsideUnitCircle * Jitter, room);
        }
    }
}
