namespace Kestrelvane.Duskwarden.UI;

/// <summary>The scene's toast: one short message at a time, which runs its course in pause too.</summary>
public sealed class FloatingTextUI : Singleton<FloatingTextUI>
{
    private const string k_Clip = "ResourceUnavailableEffect";

    public Canvas Canvas = null!;
    public Label Text = null!;
    public Image BgImage = null!;
    public ClipPlayer Animation = null!;
    public Color ErrorColor = Color.Red;
    public Color InfoColor = Color.Green;
    public AudioClip? ErrorSound;

    public void Show(string text, bool isError)
    {
        if (isError && AudioManager.Exists)
        {
            AudioManager.Instance.Play(ErrorSound);
        }

        StopSequences();
        StartSequence(Run(text, isError));
    }

    protected override void OnCreate() => Canvas.Node.SetActive(false);

    private Routine Run(string text, bool isError)
    {
        BgImage.Color = isError ? ErrorColor : InfoColor;
        Text.Text = text;
        Canvas.Node.SetActive(true);
        yield return Wait.RealSeconds(AnimationUtils.PlayAnimation(Animation.Node, k_Clip));
        Canvas.Node.SetActive(false);
    }
}
