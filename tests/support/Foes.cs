namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Real enemies and their kin, for an <see cref="Arena"/>.</summary>
public static class Foes
{
    /// <summary>An arena whose heroes hold their fire.</summary>
    public static Arena StartTruce(GameDriver game)
    {
        var arena = Arena.Start(game);
        arena.Left.Shooting.Disabled = arena.Right.Shooting.Disabled = true;
        return arena;
    }

    public static EnemyMovement Spawn(string kind, float x, float y) => Place($"enemies/{kind}/{kind}", x, y).Require<EnemyMovement>();

    public static Node Place(string id, float x, float y, Node? parent = null) => Content.Load<Template>(id).Instantiate(new Vector2(x, y), parent);

    public static IEnumerable<Health> Living() =>
        Game.Instance.EnemyManager.AllEnemies.Select(enemy => enemy.Require<Health>()).Where(enemy => !enemy.IsDead);
}
