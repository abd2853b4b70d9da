namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Shows floating damage numbers.</summary>
public static class DamageTextUtils
{
    private const float k_Lifetime = 0.8f;
    private const float k_Scatter = 0.3f;
    private const float k_MaxTilt = 10;

    // Where the number stands as it appears and at the top of its rise, above the point that was hit, and half its width.
    private static readonly Vector2 s_Start = new(0, 1.7f);
    private static readonly Vector2 s_Peak = new(0, 2.6f);
    private const float k_HalfWidth = 0.3f;

    // Numbers appear dozens of times a second, so the common ones are formatted only once.
    private static readonly string?[] s_Numbers = new string?[1000];

    // Taken in turn, so that the pellets of one shot can each be read.
    private static readonly Vector2[] s_Lanes = [new(0, 0), new(-0.75f, 0.3f), new(0.75f, 0.3f), new(-0.5f, -0.45f), new(0.5f, -0.45f), new(0, 0.75f)];
    private static int s_NextLane;

    public static bool Disabled { get; set; }

    public static void ShowDamageText(Pool pool, Vector2 position, int damage, Color color)
    {
        if (Disabled)
        {
            return;
        }

        // A number that would rise under the interface (the counters, the progress bar, the buttons at the edges) is not shown: it
        // would muddle the controls, all the more where a piece lets the fight show through.
        var place = position + Rng.InsideUnitCircle * k_Scatter;
        var lane = s_Lanes[s_NextLane];
        if (Camera.Main is { } camera && RisesUnderInterface(camera, place + lane))
        {
            return;
        }

        var item = pool.ShowEffect(place, k_Lifetime);
        item.Rotation = Rng.Range(-k_MaxTilt, k_MaxTilt);

        var text = item.Require<DamageText>();
        text.TextPro.Text = (uint)damage < s_Numbers.Length ? s_Numbers[damage] ??= damage.ToString() : damage.ToString();
        text.TextPro.Color = color;
        text.Lane.LocalPosition = lane;
        s_NextLane = (s_NextLane + 1) % s_Lanes.Length;
        text.Animation.Play();
    }

    private static bool RisesUnderInterface(Camera camera, Vector2 foot)
    {
        var side = new Vector2(k_HalfWidth, 0);
        return UiSystem.Shows(FiguresOnScreen.ToScreen(camera, Rect.FromMinMax(foot + s_Start - side, foot + s_Peak + side)));
    }
}
