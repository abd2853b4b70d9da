/*
 * Puts a node from the caller's pool near the given position with a random tilt, then sets its
 * text, colour and animation anew, as a reused node may still carry its previous ones.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Shows floating damage numbers.</summary>
public static class DamageTextUtils
{
    private const float k_Lifetime = 0.8f;
    private const float k_Scatter = 0.3f;
    private const float k_MaxTilt = 10;

    // Numbers appear dozens of times a second, so the common ones are formatted only once.
    private static readonly string?[] s_Numbers = new string?[1000];

    public static bool Disabled { get; set; }

    public static Pool FindDefaultPool() => Pool.Find("DamageTexts");

    public static void ShowDamageText(Pool pool, Vector2 position, int damage, Color color)
    {
        if (Disabled)
        {
            return;
        }

        var item = pool.ShowEffect(position + Rng.InsideUnitCircle * k_Scatter, k_Lifetime);
        item.Rotation = Rng.Range(-k_MaxTilt, k_MaxTilt);

        var text = item.Require<DamageText>();
        // The cast turns a negative damage into a huge number, -1 into 4294967295, so one
        // comparison keeps both ends of the array in range.
        text.TextPro.Text = (uint)damage < s_Numbers.Length ? s_Numbers[damage] ??= damage.ToString() : damage.ToString();
        text.TextPro.Color = color;
        text.Animation.Play();
    }
}
