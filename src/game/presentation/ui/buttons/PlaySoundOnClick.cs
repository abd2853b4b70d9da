namespace Kestrelvane.Duskwarden.UI;

/// <summary>Sounds the clicks of the button, or the changes of the toggle, on its node.</summary>
public sealed class PlaySoundOnClick : ButtonBase
{
    public AudioManager.SoundId SoundId;

    private Toggle? m_Toggle;

    protected override void OnCreate()
    {
        m_Toggle = Get<Toggle>();
        m_Toggle?.ValueChanged.Add(OnToggled);
        if (m_Toggle is null)
        {
            base.OnCreate();
        }
    }

    protected override void OnClick()
    {
        if (AudioManager.Exists)
        {
            AudioManager.Instance.Play(SoundId);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_Toggle.OrNull()?.ValueChanged.Remove(OnToggled);
    }

    private void OnToggled(bool isOn) => OnClick();
}
