namespace Kestrelvane.Duskwarden.UI;

/// <summary>Base of the components that give the button of their node one purpose. Overrides of the hooks call these first.</summary>
public abstract class ButtonBase : Component
{
    private Button? m_Button;

    protected Button Button => m_Button ??= Require<Button>();

    protected override void OnCreate() => Button.AddClickListener(OnClick);

    protected abstract void OnClick();

    protected override void OnDestroy() => m_Button.RemoveClickListener(OnClick);
}
