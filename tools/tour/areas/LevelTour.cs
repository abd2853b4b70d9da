namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The level map, with the landing conquered and the rooms around it found; then a long level walked through.</summary>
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

        // A long level every room of which the scout has been in, seen from the landing, where the rest runs out of view.
        var heroes = game.StartMission(new MissionSetup { Duration = MissionDuration.Long }).HeroManager;
        foreach (var hero in heroes.BothHeroes)
        {
            hero.Require<Health>().Invincible = true;
        }

        scout = heroes.GetHero(HeroSide.Left);
        var start = scout.Position;
        foreach (LevelSection room in LevelGenerator.Main!.Sections)
        {
            scout.Position = room.Position;
            game.Step(2);
        }

        scout.Position = start;
        game.Step(2);
        game.PressKey(Key.M);
        tour.Stop("wide-map");
    }
}
