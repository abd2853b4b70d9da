namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Mirrors its node in half of all levels.</summary>
public sealed class RandomFlip : Component, IInitializable
{
    public void Initialize()
    {
        if (Rng.Value > 0.5f)
        {
            Node.LocalScale = Node.LocalScale.WithX(-Node.LocalScale.X);
        }
    }
}
