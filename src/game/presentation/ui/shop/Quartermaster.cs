/*
 * Gives the shopkeeper a random greeting whenever she becomes active, and a stamp, a sound and
 * thanks after each trade or sale of the daily offer.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The shopkeeper, who greets the player and stamps every deal.</summary>
public sealed class Quartermaster : Component, IContentCheck
{
    private const string k_Idle = "Idle";
    private const string k_Deal = "Deal";

    public SkeletonAnimation Figure = null!;
    public Label Speech = null!;
    public ClipPlayer Bubble = null!;
    public AudioClip DealSound = null!;

    /// <summary>Text keys, of which she picks one.</summary>
    public string[] Greetings = [];
    public string[] Thanks = [];

    public void Check(CheckReport report)
    {
        Figure.Rig?.Expect(report).Animations(k_Idle, k_Deal);
        Array.ForEach([.. Greetings, .. Thanks], key => report.RequireText(key));
    }

    protected override void OnCreate()
    {
        // Shop.Instance and its DailyOfferUI must be there before this object is created.
        Shop.Instance.Traded += Stamp;
        Shop.Instance.DailyOfferUI.Sold += Stamp;
    }

    protected override void OnActivate() => Say(Greetings);

    private void Stamp()
    {
        Figure.State.SetAnimation(0, k_Deal, loop: false);
        // Queued behind the deal animation, so she returns to idling once it has played.
        Figure.State.AddAnimation(0, k_Idle, loop: true, delay: 0);
        AudioManager.Instance.Play(DealSound);
        Say(Thanks);
        Bubble.Play();
    }

    /// <summary>
    /// The array must hold at least one key.
    /// </summary>
    private void Say(string[] lines) => Speech.Text = I.T(lines[Rng.Visual.Range(0, lines.Length)]);
}
