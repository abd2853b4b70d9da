namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows progress as one filling image.</summary>
public class ProgressUI : Component
{
    public Image ProgessImage = null!;

    public void UpdateProgress(float progress) => ProgessImage.FillAmount = progress;
}
