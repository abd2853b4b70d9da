namespace Kestrelvane.Duskwarden.Services;

/// <summary>The face of the card that plays in place of a rewarded video.</summary>
public sealed class VideoCardView : Component
{
    public VideoCard Card = null!;
    public Label Countdown = null!;
    public ProgressUI Ring = null!;
    public Button SkipButton = null!;

    protected override void OnCreate()
    {
        SkipButton.AddClickListener(Card.Skip);
        OnFrame();
    }

    protected override void OnFrame()
    {
        Countdown.SetNumber(Maths.CeilToInt(Card.Remaining));
        Ring.UpdateProgress(Card.Remaining / Card.Seconds);
    }
}
