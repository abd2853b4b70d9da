namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Shows its node in some levels and hides it in the others.</summary>
public sealed class RandomlyEnabledObject : Component, IInitializable
{
    private const int k_Certain = 100;

    /// <summary>In percent.</summary>
    public int EnableProbability = 50;

    public void Initialize() => Node.SetActive(Math.Min((int)(Rng.Value * k_Certain), k_Certain - 1) < EnableProbability);
}
