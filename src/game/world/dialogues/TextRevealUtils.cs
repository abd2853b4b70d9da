namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Makes speech appear word by word.</summary>
public static class TextRevealUtils
{
    private const float k_WordSeconds = 0.1f;

    /// <summary>Shows one more word if it is due, and notes the game time at which it did.</summary>
    public static void Reveal(Label label, ref float lastTime)
    {
        if (Time.Now >= lastTime + k_WordSeconds && label.MaxVisibleWords < label.WordCount)
        {
            label.MaxVisibleWords++;
            lastTime = Time.Now;
        }
    }
}
