/*
 * Mirrors one ability's state on the HUD and passes clicks on to it. Init must hand over the
 * ability before the first OnFrame, because a button without a living ability and hero destroys
 * itself there. Buttons enter the shared s_All list on creation and leave it on destruction, so
 * other code can reach them through All.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The button of an active skill: it shows the charge and fires the skill when full.</summary>
public sealed class ActiveAbilityButton : Component
{
    private static readonly List<ActiveAbilityButton> s_All = new(2);

    public Image Progress = null!;
    public Node ReadyEffect = null!;

    private ActiveAbility? m_Ability;
    private Color m_ChargingColor;
    private Color m_ActiveColor;

    public static IReadOnlyList<ActiveAbilityButton> All => s_All;

    public Button Button => field ??= Require<Button>();

    public void Init(ActiveAbility ability, Color chargingColor, Color activeColor)
    {
        m_Ability = ability;
        m_ChargingColor = chargingColor;
        m_ActiveColor = activeColor;
    }

    /// <summary>
    /// A click before the charge is full does no harm, since Activate itself checks the charge and
    /// whether the skill already runs.
    /// </summary>
    public void ActivateAbility() => m_Ability.OrNull()?.Activate();

    public void SimulateClick() => Button.Click();

    protected override void OnCreate()
    {
        s_All.Add(this);
        Button.Clicked.Add(ActivateAbility);
        ReadyEffect.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!m_Ability.IsAlive() || m_Ability.Health.IsDead)
        {
            Node.Destroy();
            return;
        }

        Progress.Color = m_Ability.IsActive ? m_ActiveColor : m_ChargingColor;
        Progress.FillAmount = m_Ability.ChargeProgress;
        // Goes out as soon as the skill starts to drain its charge.
        ReadyEffect.SetActive(m_Ability.ChargeProgress >= 1);
    }

    protected override void OnDestroy() => s_All.Remove(this);
}
