namespace Kestrelvane.Duskwarden.Progression;

/// <summary>
/// The row of rewards, whose bar runs up to the player's medals each time it is opened. It is also built while its screen is
/// closed, since the slots tell the colonel what is waiting.
/// </summary>
public sealed class PrestigeAxisUI : Component
{
    private const float k_EndMargin = 150;
    private const float k_SlotWidth = 128;
    private const float k_FillFrames = 30;
    private const float k_LargestSmoothStep = 0.5f;

    // Keeps large steps from landing on the same spot of every slot.
    private const float k_StepDrift = 0.2f;

    public PrestigeManager Manager = null!;
    public ScrollView ScrollView = null!;
    public UiRect ContentPanel = null!;
    public Template<PrestigeAchievementUI> AchievementTemplate = null!;

    /// <summary>Tells how far off the next reward is.</summary>
    public Label NextRewardText = null!;

    private readonly List<PrestigeAchievementUI> m_Uis = [];
    private PrestigeAxisConfig.AchievementConfig[] m_AchievementConfigs = [];
    private float m_AnimCurrentBars;
    private float m_BarsPerStep;
    private float m_CurrentCount;
    private int m_TargetCount;
    private bool m_WasOpen;

    public IReadOnlyList<PrestigeAchievementUI> Slots => m_Uis;

    /// <summary>Starts the bar on its way from 0 to this many medals.</summary>
    public void SetTargetValue(int value)
    {
        m_TargetCount = value;
        m_CurrentCount = m_AnimCurrentBars = 0;
        var step = Enumerable.Range(0, m_Uis.Count).Sum(slot => FillOf(slot, value)) / k_FillFrames;
        m_BarsPerStep = step > k_LargestSmoothStep ? MathF.Ceiling(step) + k_StepDrift : step;
        RefreshFillAmount(0);
    }

    public void RefreshAchievementUIs(int medalCount)
    {
        var axis = DataStorage.LoadPrestigeAxisState();
        foreach (var (slot, entry) in m_AchievementConfigs.Index())
        {
            m_Uis[slot].Refresh(slot, medalCount, entry, axis.IsClaimed(entry.MedalCount));
        }

        var next = m_AchievementConfigs.FirstOrDefault(entry => entry.MedalCount > medalCount && !axis.IsClaimed(entry.MedalCount));
        NextRewardText.Text = next is null ? I.T("AXS_AllEarned") : string.Format(I.T("AXS_Next"), next.MedalCount - medalCount);
    }

    /// <summary>Draws the bar for this many medals, and scrolls its marker to the middle.</summary>
    public void RefreshFillAmount(float value)
    {
        Node? marker = null;
        var highest = m_AchievementConfigs[^1].MedalCount;
        for (var slot = 0; slot < m_Uis.Count; slot++)
        {
            marker = m_Uis[slot].RefreshFillAmount(m_AchievementConfigs[slot], slot, FillOf(slot, value), Maths.CeilToInt(value), highest)
                ?? marker;
        }

        if (marker is { IsActive: true })
        {
            Canvas.ForceUpdate();
            ContentPanel.AnchoredPosition -= ScrollView.Node.InverseTransformPoint(marker.Position).WithY(0);
        }
    }

    protected override void OnCreate()
    {
        m_AchievementConfigs = [.. Manager.AxisConfig.Achievements.OrderBy(entry => entry.MedalCount)];
        ContentPanel.Size.X = 2 * k_EndMargin + k_SlotWidth * m_AchievementConfigs.Length;
        for (var i = 0; i < m_AchievementConfigs.Length; i++)
        {
            var slot = AchievementTemplate.Build(ContentPanel.Node);
            UiRect.Of(slot.Node).AnchoredPosition += new Vector2(k_EndMargin + k_SlotWidth * i, 0);

            // A slot's reward and marker reach over the start of the next slot's bar, so earlier ones are drawn later.
            slot.Node.SiblingIndex = 0;
            slot.Node.SetActive(true);
            m_Uis.Add(slot);
        }

        Restart();
    }

    protected override void OnFrame()
    {
        var isOpen = ScrollView.Node.IsActive;
        if (isOpen && !m_WasOpen)
        {
            Restart();
        }

        m_WasOpen = isOpen;
        var isFilling = isOpen && (int)m_CurrentCount != m_TargetCount;

        // Following the marker must not pull the row past its ends.
        ScrollView.Movement = isFilling ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        if (isFilling)
        {
            Advance();
        }
    }

    private void Restart()
    {
        var medals = PrestigeManager.LoadMedalCount();
        SetTargetValue(medals);
        RefreshAchievementUIs(medals);
    }

    private void Advance()
    {
        var slot = (int)m_AnimCurrentBars;
        m_CurrentCount = slot < m_Uis.Count
            ? MathF.Min(m_TargetCount, Maths.Lerp(StartOf(slot), m_AchievementConfigs[slot].MedalCount, m_AnimCurrentBars - slot))
            : m_TargetCount;
        m_AnimCurrentBars += m_BarsPerStep;
        RefreshFillAmount(m_CurrentCount);
    }

    private int StartOf(int slot) => slot == 0 ? 0 : m_AchievementConfigs[slot - 1].MedalCount;

    private float FillOf(int slot, float medals) => Maths.InverseLerp(StartOf(slot), m_AchievementConfigs[slot].MedalCount, medals);
}
