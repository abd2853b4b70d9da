namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Puts world objects into a running mission.</summary>
public static class Props
{
    /// <summary>Makes the template of an id under "objects/", and returns its component.</summary>
    public static T Place<T>(string id, Vector2 position)
        where T : class => Content.Load<Template>($"objects/{id}").Instantiate(position).GetInChildren<T>()!;

    public static Health SpawnZombie(Vector2 position) => Content.Load<Template>("enemies/zombie/zombie").Instantiate(position).Require<Health>();

    public static Health HealthOf(Component character) => character.Require<Health>();

    public static int LostHitPoints(Component character) => HealthOf(character).MaxValue - HealthOf(character).Value;

    /// <summary>The mission's coins so far, taken or still lying about.</summary>
    public static int CoinsInPlay(int purseAtStart) => CurrencyManager.Instance.CoinCount - purseAtStart + Scenes.FindAll<Coin>().Count;
}
