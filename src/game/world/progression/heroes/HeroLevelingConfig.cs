namespace Kestrelvane.Duskwarden.Progression;

/// <summary>A hero's hit points and walking speed at each of their upgrade levels.</summary>
public sealed class HeroLevelingConfig : Asset
{
    public HeroId Hero;
    public int[] HpLevels = [];
    public float[] SpeedLevels = [];
}
