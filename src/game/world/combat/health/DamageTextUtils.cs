namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Shows floating damage numbers.</summary>
public static class DamageTextUtils
{
    private const float k_Lifetime = 0.8f;
    private const float k_Scatter = 0.15f;
    private const float k_MaxTilt = 10;

    // Where the number stands as it appears and at the top of its rise, above the point that was hit, and half its width.
    private static readonly Vector2 s_Start = new(0, 1.7f);
    private static readonly Vector2 s_Peak = new(0, 2.6f);
    private const float k_HalfWidth = 0.3f;

    // Numbers appear dozens of times a second, so the common ones are formatted only once.
    private static readonly string?[] s_Numbers = new string?[1000];

    // Where a number may stand beside the point that was hit. Each takes the one farthest from the numbers still rising near it, so
    // that the pellets of one shot, or a crowd hit at once, can each be read rather than stacking on one spot.
    private static readonly Vector2[] s_Lanes =
    [
        new(0, 0), new(-0.75f, 0.3f), new(0.75f, 0.3f), new(-0.5f, -0.45f), new(0.5f, -0.45f), new(0, 0.75f), new(-1.2f, -0.1f), new(1.2f, -0.1f),
    ];

    // How long a number counts as being in the way, and how near it must be: past its rise, or two lanes off, it no longer is.
    private const float k_Crowding = 0.45f;
    private const float k_CrowdingReach = 1.6f;

    private static readonly (Vector2 Place, float Until)[] s_Recent = new (Vector2, float)[24];
    private static int s_NextRecent;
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
        var place = position + Rng.Visual.InsideUnitCircle * k_Scatter;
        if (FreestLane(place) is not { } lane)
        {
            return;
        }

        // The label tilts where it stands, so that its rise stays upright in its lane.
        var item = pool.ShowEffect(place, k_Lifetime);
        item.Rotation = 0;

        var text = item.Require<DamageText>();
        text.TextPro.Text = (uint)damage < s_Numbers.Length ? s_Numbers[damage] ??= damage.ToString() : damage.ToString();
        text.TextPro.Color = color;
        text.TextPro.Node.LocalRotation = Rng.Visual.Range(-k_MaxTilt, k_MaxTilt);
        text.Lane.LocalPosition = lane;
        s_Recent[s_NextRecent] = (place + lane, Time.Now + k_Crowding);
        s_NextRecent = (s_NextRecent + 1) % s_Recent.Length;
        s_NextLane = (s_NextLane + 1) % s_Lanes.Length;
        text.Animation.Play();
    }

    /// <summary>The lane farthest from the numbers still rising nearby; none if it would rise under the interface.</summary>
    private static Vector2? FreestLane(Vector2 place)
    {
        var best = Vector2.Zero;
        var bestRoom = -1f;
        var now = Time.Now;
        for (var i = 0; i < s_Lanes.Length; i++)
        {
            // Starting one further on each time, so that lanes equally free are taken in turn.
            var lane = s_Lanes[(s_NextLane + i) % s_Lanes.Length];
            var room = k_CrowdingReach;
            foreach (var (other, until) in s_Recent)
            {
                if (until > now)
                {
                    room = Math.Min(room, Vector2.Distance(place + lane, other));
                }
            }

            if (room > bestRoom)
            {
                (best, bestRoom) = (lane, room);
            }
        }

        return Camera.Main is { } camera && RisesUnderInterface(camera, place + best) ? null : best;
    }

    private static bool RisesUnderInterface(Camera camera, Vector2 foot)
    {
        var side = new Vector2(k_HalfWidth, 0);
        return UiSystem.Shows(FiguresOnScreen.ToScreen(camera, Rect.FromMinMax(foot + s_Start - side, foot + s_Peak + side)));
    }
}
