namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// The plate under a piece of the heads-up display: what turns see-through when the fight lies under the piece, while the icons,
/// figures, rims and keys drawn on it stay solid and so plainly lie over the world.
/// </summary>
public sealed class Backplate : Component
{
    private Image? m_Image;
    private float m_Solid = -1;

    /// <summary>Draws the plate at a share of its own opacity.</summary>
    public void Show(float share)
    {
        if ((m_Image ??= Get<Image>()) is not { } image)
        {
            return;
        }

        if (m_Solid < 0)
        {
            m_Solid = image.Alpha;
        }

        image.Alpha = m_Solid * share;
    }
}
