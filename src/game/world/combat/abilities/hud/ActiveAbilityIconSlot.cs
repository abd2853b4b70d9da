namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Holds a hero's skill button, which moves out and grows while the skill is charged.</summary>
public sealed class ActiveAbilityIconSlot : AbilityIconSlot
{
    private const float k_FlightRate = 3;

    public Node TargetWhenActive = null!;
    public Color ChargingColor = new(0, 1, 0, 1);
    public Color ActiveColor = new(1, 0, 0, 1);

    /// <summary>The input action that presses the button. It belongs to the side, not to the skill.</summary>
    public string Key = "";

    private ActiveAbility? m_Ability;
    private ActiveAbilityButton? m_Button;

    public override void Refresh()
    {
        m_Button.OrNull()?.Node.Destroy();
        m_Ability = Hero.Require<ActiveAbility>();
        m_Button = m_Ability.ButtonPrefab.Instantiate(Node);
        m_Button.Init(m_Ability, ChargingColor, ActiveColor);
        m_Button.Button.Key = Key;
        m_Button.Node.LocalScale = Vector2.One * IconScale;
    }

    protected override void OnFrame()
    {
        if (!m_Button.IsAlive() || !m_Ability.IsAlive())
        {
            return;
        }

        var charged = m_Ability.ChargeProgress >= 1;
        var share = Time.Delta * k_FlightRate;
        var button = m_Button.Node;
        button.Position = button.Position.LerpTo(charged ? TargetWhenActive.Position : Position, share);
        button.LocalScale = button.LocalScale.LerpTo(Vector2.One * (charged ? 1 : IconScale), share);
    }
}
