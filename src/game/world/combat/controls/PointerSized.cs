namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>
/// Draws a mission button at full size only while the pointer steers the heroes, as the sticks show then. With keys, a gamepad or a
/// pointer that only clicks, it shrinks into its corner to a small hint around its key, which stays the size of any other key cap,
/// so that doorways and loot stay in sight. The hint takes a click as the button does.
/// </summary>
public sealed class PointerSized : Component
{
    private const float k_ChangeTime = 0.2f;

    /// <summary>The button's size as a hint, as a share of its full size.</summary>
    public float HintScale = 0.55f;

    /// <summary>How far the hint stands from where the full button does, towards the window's corner.</summary>
    public Vector2 HintOffset;

    /// <summary>The name of the key cap below the node, which keeps its size.</summary>
    public string KeyName = "Key";

    /// <summary>The name of a title below the node, which the hint leaves out.</summary>
    public string TitleName = "Title";

    private Vector2 m_Position;
    private Vector2 m_Scale;
    private float m_Full;
    private Node? m_Key;
    private Node? m_Title;
    private Vector2 m_KeyScale;

    // The parts may be made some time after the node, and made anew, as a skill's button is for each hero that lands.
    private int m_Frames;

    protected override void OnCreate()
    {
        (m_Position, m_Scale) = (Node.LocalPosition, Node.LocalScale);
        m_Full = PointerStick.Steering ? 1 : 0;
        Apply();
    }

    protected override void OnAfterFrame()
    {
        m_Full = Maths.MoveTowards(m_Full, PointerStick.Steering ? 1 : 0, Time.RealDelta / k_ChangeTime);
        Apply();
    }

    private void Apply()
    {
        var share = Maths.Lerp(HintScale, 1f, m_Full);
        Node.LocalScale = m_Scale * share;
        Node.LocalPosition = m_Position + HintOffset * (1 - m_Full);
        if (!m_Key.IsAlive() && KeyName.Length > 0 && m_Frames++ % 10 == 0)
        {
            m_Key = null;
            m_Title ??= FindBelow(TitleName);
            if (m_Key is null && FindBelow(KeyName) is { } key)
            {
                (m_Key, m_KeyScale) = (key, key.LocalScale);
            }
        }

        if (m_Key.IsAlive())
        {
            m_Key.LocalScale = m_KeyScale / share;
        }
        if (m_Title is not null && m_Title.ActiveSelf != m_Full > 0.5f)
        {
            m_Title.SetActive(m_Full > 0.5f);
        }
    }

    private Node? FindBelow(string name)
    {
        foreach (var node in Node.SelfAndDescendants())
        {
            if (node != Node && node.Name == name)
            {
                return node;
            }
        }

        return null;
    }
}
