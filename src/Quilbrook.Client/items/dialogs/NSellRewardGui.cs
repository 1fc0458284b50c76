/*
 * Shows the gold before and after a sale, the difference, and the cards and items sold. ShowSale
 * writes the gold labels at once, while AddMat only gathers into two lists and raises a flag.
 * OnFrame then rebuilds the grid once, however many additions came before it. The lists are not
 * emptied here, so each rebuild draws all that was gathered since the panel was made.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>What a sale brought in. Further sales add to the panel while it is open.</summary>
public partial class NSellRewardGui : NPanelGuiBase
{
    public const string Key = "bundle/gui/etc/NSellRewardGui.prefab";

    public required Label txtOldUserGold;
    public required Label txtNewUserGold;
    public required Label txtOptainUserGold;
    public required Grid m_MatGrid;
    public required Template m_MatItem;
    public required Template m_MatCard;

    private readonly List<NCardInstance> m_SellCards = [];
    private readonly List<NItemInstance> m_SellItems = [];
    private long m_oldGold;
    private bool m_NeedUpdate;

    public static NSellRewardGui? sm_Instance => Current<NSellRewardGui>.Instance;

    /// <summary>Opens the panel for a sale, or adds the sale to the open one. The caller goes on to add what was sold.</summary>
    public static NSellRewardGui? ShowSale(long oldUserGold, long newUserGold)
    {
        // Read before OpenOnce, since a new panel's m_oldGold is 0. Sales from 1000 to 1200 and
        // then 1200 to 1500 on an open panel keep 1000 as the old gold and show a gain of 500.
        var before = sm_Instance?.m_oldGold ?? oldUserGold;
        var panel = Dialogs.OpenOnce<NSellRewardGui>(Key);
        panel?.UpdateSellItemResult(before, newUserGold);
        return panel;
    }

    protected override void OnFrame()
    {
        if (m_NeedUpdate)
            RefreshSellInfo();
    }

    public void UpdateSellItemResult(long oldUserGold, long newUserGold)
    {
        m_oldGold = oldUserGold;
        UpdateSellItemResult(newUserGold);
    }

    public void UpdateSellItemResult(long newUserGold)
    {
        txtOldUserGold.Text = NUtil.Grouped(m_oldGold);
        txtNewUserGold.Text = NUtil.Grouped(newUserGold);
        txtOptainUserGold.Text = NUtil.Grouped(newUserGold - m_oldGold);
    }

    public void AddMat(IEnumerable<NCardInstance?>? cards) => Collect(m_SellCards, cards);

    public void AddMat(IEnumerable<NItemInstance?>? items) => Collect(m_SellItems, items);

    public void RefreshSellInfo()
    {
        m_NeedUpdate = false;
        // The grid's children are put away first because both lists are drawn again in full, cards
        // before items.
        UnActiveChild(m_MatGrid);
        Show<NUpdateCardInstInfo, NCardInstance>(m_MatCard, m_SellCards, (slot, card) => slot.Card_Inst = card);
        Show<NUpdateItemInfo, NItemInstance>(m_MatItem, m_SellItems, (slot, item) => slot.Item_Inst = item);
    }

    private void Collect<T>(List<T> sold, IEnumerable<T?>? more)
    {
        // A null sequence adds nothing and OfType drops null entries, so the lists hold no nulls
        // for Show to fill a slot with.
        sold.AddRange(more?.OfType<T>() ?? []);
        m_NeedUpdate = true;
    }

    private void Show<TSlot, TThing>(Template template, List<TThing> sold, Action<TSlot, TThing> fill)
        where TSlot : Component
    {
        foreach (var thing in sold)
        {
            var slot = TakeChild<TSlot>(m_MatGrid.Node, template);
            fill(slot, thing);
            slot.Node.GetAll<Control>().ForEach(control => control.RemoveNow());
        }
    }
}
