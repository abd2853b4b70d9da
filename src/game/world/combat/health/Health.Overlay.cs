namespace Kestrelvane.Duskwarden.Combat;

// The white cover: a flash on hits, and the fade of the grace after a revival.
public sealed partial class Health
{
    private const float k_FlashDuration = 0.1f;
    private const float k_GraceDuration = 3;

    private Renderer? m_BlinkRenderer;
    private Action? m_EndFlash;
    private bool m_Flashing;
    private int m_RunningGraces;

    /// <summary>The renderer that flashes on hits and fades after a revival.</summary>
    public Renderer? Renderer { get; set; }

    /// <summary>Grants a few seconds of invincibility, shown as a fading white cover.</summary>
    public void StartInvincibleMode() => StartSequence(Grace());

    protected override void OnDeactivate()
    {
        // Deactivating the node ends the grace sequence before it can clear up after itself.
        if (!Node.IsActive && m_RunningGraces > 0)
        {
            m_RunningGraces = 0;
            BlinkingUtils.DisableSolidColor(Renderer);
        }
    }

    private void StartFlash()
    {
        if (!m_Flashing && m_BlinkRenderer.IsAlive())
        {
            m_Flashing = true;
            BlinkingUtils.EnableSolidColor(m_BlinkRenderer, Color.White.WithAlpha(FlashStrength));
            CallLater(m_EndFlash ??= EndFlash, k_FlashDuration);
        }
    }

    private void EndFlash()
    {
        if (m_Flashing)
        {
            m_Flashing = false;
            BlinkingUtils.DisableSolidColor(m_BlinkRenderer);
        }
    }

    private Routine Grace()
    {
        m_RunningGraces++;
        while (!Renderer.IsAlive())
        {
            yield return Wait.Frame;
        }

        yield return Wait.EndOfFrame;
        var start = Time.Now;
        while (Time.Now - start < k_GraceDuration)
        {
            BlinkingUtils.EnableSolidColor(Renderer, Color.White.WithAlpha(1 - (Time.Now - start) / k_GraceDuration));
            yield return Wait.Frame;
        }

        BlinkingUtils.DisableSolidColor(Renderer);
        m_RunningGraces--;
    }
}
