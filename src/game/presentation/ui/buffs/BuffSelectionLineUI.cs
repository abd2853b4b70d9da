/*
 * Takes one row of the buff list through a purchase or an assignment. Refresh stores the buff's
 * data, its price and the slot to fill, and must come before any click, as the handlers read those
 * fields. The buy and assign buttons only put up a question through Ask; the confirm handlers then
 * call BuffManager, passing the stored data by reference so that the call can update it. Active
 * rows share a static list, through which one row closes the questions of the others and renews
 * their buttons.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>One kind of buff in the list. Buying and assigning each ask first, in place of the description.</summary>
public sealed class BuffSelectionLineUI : Component
{
    /// <summary>
    /// Holds the active lines only. A line that Refresh hides because its hero uses the buff drops
    /// out, and returns when a later Refresh activates it.
    /// </summary>
    private static readonly List<BuffSelectionLineUI> s_Lines = [];

    public Label CountText = null!;
    public Label PriceText = null!;
    public Label DescriptionText = null!;
    public Node Coins = null!;
    public Node Stocks = null!;
    public Button AssignButton = null!;
    public Button BuyButton = null!;
    public Node ConfirmAssign = null!;
    public Node ConfirmPurchase = null!;
    public Button CancelAssignButton = null!;
    public Button CancelPurchaseButton = null!;
    public Button ConfirmAssignButton = null!;
    public Button ConfirmPurchaseButton = null!;
    public BuffIconsUI BuffIcons = null!;

    private HeroSide m_Side;
    private int m_Slot;
    private BuffData m_Data;
    private BuffConfig m_Config = null!;

    private bool IsUsed => BuffManager.Instance.IsBuffUsed(m_Side, m_Data.Id);

    private bool CanAssignBuff => m_Data.Count > 0 && !IsUsed;

    private bool CanBuyBuff => CurrencyManager.HasEnoughCurrency(m_Config.Price, m_Config.Currency);

    public void Refresh(BuffData data, BuffConfig config, HeroSide side, int slot)
    {
        (m_Data, m_Config, m_Side, m_Slot) = (data, config, side, slot);
        // IsUsed reads the side and data, so the fields must be set before this. The same buff may
        // be hidden for one hero and listed for the other.
        Node.SetActive(!IsUsed);
        OnCancel();
        CountText.SetNumber(data.Count);
        PriceText.SetNumber(config.Price);
        Coins.SetActive(config.Currency == CurrencyId.Coins);
        Stocks.SetActive(config.Currency == CurrencyId.Gems);
        DescriptionText.Text = BuffUtils.GetBuffDescription(data.Id);
        BuffIcons.ShowIcon(data.Id);
        RefreshButtons();
    }

    protected override void OnCreate()
    {
        AssignButton.AddClickListener(AssignBuff);
        BuyButton.AddClickListener(BuyBuff);
        CancelAssignButton.AddClickListener(OnCancel);
        CancelPurchaseButton.AddClickListener(OnCancel);
        ConfirmAssignButton.AddClickListener(OnConfirmAssign);
        ConfirmPurchaseButton.AddClickListener(OnConfirmPurchase);
    }

    protected override void OnActivate() => s_Lines.Add(this);

    protected override void OnDeactivate() => s_Lines.Remove(this);

    private static void Refuse(I18Code reason) => FloatingTextUI.Instance.Show(I.T(reason), isError: true);

    private void RefreshButtons()
    {
        AssignButton.Interactable = CanAssignBuff;
        BuyButton.Interactable = CanBuyBuff;
    }

    private void AssignBuff()
    {
        if (CanAssignBuff)
        {
            Ask(ConfirmAssign);
        }
        else
        {
            // Two conditions can fail here: a count of 0 gives FRM_noBuff, while a count of 2 with
            // the buff already used by this hero gives FRM_cnt2buff.
            Refuse(m_Data.Count > 0 ? I18Code.FRM_cnt2buff : I18Code.FRM_noBuff);
        }
    }

    private void BuyBuff()
    {
        if (CanBuyBuff)
        {
            Ask(ConfirmPurchase);
        }
        else
        {
            Refuse(m_Config.Currency == CurrencyId.Gems ? I18Code.FRM_NoGems : I18Code.FRM_NoCoins);
        }
    }

    private void Ask(Node confirmation)
    {
        // This line is in the list too, so the reset must come before its own question is shown.
        // It leaves one open question at most among the active lines.
        s_Lines.ForEach(static line => line.OnCancel());
        DescriptionText.Node.SetActive(false);
        confirmation.SetActive(true);
    }

    private void OnCancel()
    {
        DescriptionText.Node.SetActive(true);
        ConfirmAssign.SetActive(false);
        ConfirmPurchase.SetActive(false);
    }

    private void OnConfirmAssign()
    {
        OnCancel();
        AnalyticsManager.BuffAssign(m_Data.Id);
        BuffManager.Instance.AssignBuff(ref m_Data, m_Side, m_Slot, m_Data.Id);
    }

    private void OnConfirmPurchase()
    {
        BuffManager.TryBuyBuff(ref m_Data, m_Config.Price, m_Config.Currency);
        // Closes the question and shows the count as TryBuyBuff left it in the data.
        Refresh(m_Data, m_Config, m_Side, m_Slot);
        // The money spent may put other buffs out of reach, so their buttons are renewed too.
        // RefreshButtons must not activate or deactivate a line, because List.ForEach throws when
        // the list changes during the walk.
        s_Lines.ForEach(static line => line.RefreshButtons());
    }
}
