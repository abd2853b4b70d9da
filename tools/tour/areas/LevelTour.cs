namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The level map, with the landing conquered and the rooms around it found.</summary>
public sealed class LevelTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        Node scout = game.StartMission(new MissionSetup { Duration = MissionDuration.Medium }).HeroManager.GetHero(HeroSide.Left);
        LevelSection landing = LevelGenerator.Main!.Sections[^1];
        foreach (Door door in landing.OuterDoors)
        {
            scout.Position = door.Position + (door.Position - landing.Position).Normalized * 2f;
            game.Step(2);
        }

        tour.Stop("doorway");
        game.PressKey(Key.M);
        tour.Stop("map");
    }
}
