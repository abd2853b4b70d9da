/*
 * Reveals the contents of a box one by one and then lists them together. ListResources has to run
 * first: it fills m_ResourcesToShow, which ShowResources copies into the m_Unrevealed queue.
 * NextResource takes one entry per call and, when the queue is empty, switches to the list.
 * Recapitulate builds that list from the same array, plays its lines in turn and only then
 * activates the confirm button.
 */
namespace Kestrelvane.Duskwarden.UI;

// What was in the box: one thing for each click, then the list of them all.
public sealed partial class BoxOpeningUI
{
    private const string k_AmountLabel = "Text HowMuch";
    private const float k_ScrollBackSeconds = 0.5f;
    private const float k_ConfirmDelay = 1;

    public AudioClip RecapitulationSound = null!;

    /// <summary>Holds both <see cref="Resources"/> and <see cref="Recapitulation"/>.</summary>
    public Node ResourcesPreview = null!;
    public Node Resources = null!;
    public Node ResourceCoins = null!;
    public Node ResourceGems = null!;
    public Node ResourceBuffParent = null!;
    public Node Recapitulation = null!;
    public Node RecapitulationCoins = null!;
    public Node RecapitulationGems = null!;
    public Node RecapitulationResourcePool = null!;
    public Template<BoxOpeningBuffLineUI> BuffLinePrefab = null!;

    /// <summary>Seconds for each line of the list.</summary>
    public float RecapitulationAnimationDelay = 0.2f;

    /// <summary>
    /// Emptied as the contents are revealed, while m_ResourcesToShow stays whole for the list.
    /// </summary>
    private readonly Queue<ResourceToShow> m_Unrevealed = [];
    private ResourceToShow[] m_ResourcesToShow = [];

    public void NextResource()
    {
        // A box with nothing to show goes straight to the list, because ShowResources makes the
        // first call itself.
        if (!m_Unrevealed.TryDequeue(out var resource))
        {
            ShowRecapitulation();
            return;
        }

        // The previous entry may have used any of the three views, so all are hidden first. Buffs
        // share one view, which Init refills.
        ResourceCoins.SetActive(false);
        ResourceGems.SetActive(false);
        ResourceBuffParent.SetActive(false);
        resource.SingleView.SetActive(true);
        resource.SingleView.GetInChildren<Label>()!.SetNumber(resource.Value);
        if (resource.BuffId is { } buff)
        {
            resource.SingleView.Require<BoxOpeningBuffLineUI>().Init(buff);
        }
    }

    private void ListResources(IBox box)
    {
        ResourceToShow[] all =
        [
            new(box.CoinCount, ResourceCoins, RecapitulationCoins),
            new(box.StockgemsCount, ResourceGems, RecapitulationGems),
            .. box.BuffCounts.Select(buffs => new ResourceToShow(buffs.Count, ResourceBuffParent, RecapitulationResourcePool, buffs.Buff)),
        ];
        // Drops empty entries and keeps the order coins, gems, buffs, which is also the order of
        // revealing. A box with 50 coins, no gems and 2 of one buff gives two entries: 50 and 2.
        m_ResourcesToShow = Array.FindAll(all, resource => resource.Value > 0);
    }

    private void ShowResources()
    {
        m_Unrevealed.Clear();
        Array.ForEach(m_ResourcesToShow, m_Unrevealed.Enqueue);
        BoxPreview.SetActive(false);
        Recapitulation.SetActive(false);
        Resources.SetActive(true);
        ResourcesPreview.SetActive(true);
        NextResource();
    }

    private void ShowRecapitulation()
    {
        Resources.SetActive(false);
        Recapitulation.SetActive(true);
        // Further calls to NextResource with an empty queue lead here again. Stopping the running
        // routine first makes the list start over, so two routines do not work on the same lines.
        StopSequences();
        StartSequence(Recapitulate());
    }

    private Routine Recapitulate()
    {
        // The coin and gem lines are reused from box to box. They are hidden here because this box
        // may lack either; CreateLine activates those that are needed.
        RecapitulationCoins.SetActive(false);
        RecapitulationGems.SetActive(false);
        foreach (var old in RecapitulationResourcePool.GetAllInChildren<BoxOpeningBuffLineUI>(includeInactive: true))
        {
            // Lines of an earlier box must go before new ones are created under the same parent.
            // Inactive ones are included, or they would pile up.
            old.Node.DestroyNow();
        }

        // Creates all lines before the first one plays, so the view can glide through a list that
        // is already complete.
        var lines = Array.ConvertAll(m_ResourcesToShow, CreateLine);
        var view = Recapitulation.GetInChildren<ScrollView>()!;
        // Vertical scrolling is off while the routine moves the view, and is restored after the
        // last glide.
        view.Vertical = false;
        yield return Wait.RealSeconds(RecapitulationAnimationDelay);
        view.NormalizedPosition = Vector2.UnitY;
        Canvas.ForceUpdate();
        foreach (var line in lines)
        {
            AudioManager.Instance.Play(RecapitulationSound);
            line.Require<ClipPlayer>().Play();
            yield return Wait.For(view.GlideTo(line, RecapitulationAnimationDelay));
        }

        // With an empty list the glide targets the view's own node, so there is a target in that
        // case too.
        yield return Wait.For(view.GlideTo(lines.FirstOrDefault(view.Node), k_ScrollBackSeconds));
        view.Vertical = true;
        yield return Wait.RealSeconds(k_ConfirmDelay);
        // With the default delay and 4 lines, this comes after about 0.2 + 4 × 0.2 + 0.5 + 1 = 2.5
        // seconds.
        ConfirmButton.Node.SetActive(true);
    }

    /// <summary>The line takes its place in the list, but is not seen until its clip plays.</summary>
    private Node CreateLine(ResourceToShow resource)
    {
        // For coins and gems this object is the line itself. For a buff it is the parent under
        // which a new line is created, and that new line is used instead.
        var line = resource.RecapitulationObject;
        if (resource.BuffId is { } buff)
        {
            var buffLine = BuffLinePrefab.Instantiate(resource.RecapitulationObject);
            buffLine.Init(buff);
            line = buffLine.Node;
        }

        line.SetActive(true);
        line.Require<CanvasGroup>().Alpha = 0;
        line.Find(k_AmountLabel)!.Require<Label>().SetNumber(resource.Value);
        return line;
    }

    /// <summary>
    /// BuffId is null for coins and gems, and that is how the code tells them from buffs.
    /// </summary>
    private readonly record struct ResourceToShow(int Value, Node SingleView, Node RecapitulationObject, BuffId? BuffId = null);
}
