/*
 * Keeps one line for each kind of buff, built once in OnCreate, and refills them all from storage
 * for the slot last given to Show. It listens to BuffManager from creation to destruction, so a
 * change also refreshes the lines while the list is hidden, and an assignment closes it.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>The list in which buffs are bought and one is picked for a slot.</summary>
public sealed class BuffSelectionUI : Component
{
    public Template<BuffSelectionLineUI> Prefab = null!;
    public Node Content = null!;
    public BuffsConfigContainer ConfigContainer = null!;

    private readonly Dictionary<BuffId, BuffSelectionLineUI> m_LinesById = [];
    private HeroSide m_Side;
    private int m_Slot;

    public void Show(HeroSide side, int slot)
    {
        (m_Side, m_Slot) = (side, slot);
        Node.SetActive(true);
        Refresh();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        BuffUtils.ForeachBuff(id => m_LinesById[id] = Prefab.Instantiate(Content));
        BuffManager.Changed += Refresh;
        BuffManager.BuffAssigned += Hide;
    }

    protected override void OnDestroy()
    {
        BuffManager.Changed -= Refresh;
        BuffManager.BuffAssigned -= Hide;
    }

    private void Refresh()
    {
        foreach (var (id, line) in m_LinesById)
        {
            // Until the first Show the side and slot hold their default values; Show then refills
            // each line for the real slot.
            line.Refresh(DataStorage.LoadBuffState(id), ConfigContainer.GetConfig(id), m_Side, m_Slot);
        }
    }
}
