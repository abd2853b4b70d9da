namespace Kestrelvane.Duskwarden.Core;

/// <summary>A bar in the world, such as hit points or ammunition. A full bar hides itself.</summary>
public sealed class ValueBar : Component
{
    /// <summary>The fill: one unit wide, with its pivot in the middle.</summary>
    public SpriteRenderer BarSprite = null!;
    public bool AlwaysEnabled;
    public bool ZeroOnStart;

    private bool m_HasValue;

    public void UpdateState(float value, Color? color = null)
    {
        m_HasValue = true;
        Node.SetActive(AlwaysEnabled || value < 1);
        BarSprite.Color = color ?? BarSprite.Color;
        BarSprite.Node.LocalScale = BarSprite.Node.LocalScale.WithX(value);
        BarSprite.Node.LocalPosition = new Vector2((value - 1) / 2, 0);
    }

    public void Hide()
    {
        BarSprite.Enabled = false;
        GetInChildren<SpriteRenderer>(includeInactive: true)!.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        // A bar hidden before its first frame gets that frame only when a real value shows it again.
        if (!m_HasValue)
        {
            UpdateState(ZeroOnStart ? 0 : 1);
        }
    }
}
