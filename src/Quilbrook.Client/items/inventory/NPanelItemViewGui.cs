/*
 * Shows the heroes of one deck in columns and lets the player pick which of them gets an item. A
 * tab change stores the deck number in the shared NCardTroopInven, and UpdatePanelItemView then
 * empties the columns and fills them from that deck. TryItemEquip places markers on the columns
 * whose hero qualifies, and they stay listed until the next attempt, a cancel or a redraw clears
 * them. The deck selected at the start is kept and put back when the player leaves for the lobby.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Items;

/// <summary>The item scene's view of one base deck: a column for each deck position, with the hero and what the hero wears.</summary>
public partial class NPanelItemViewGui : NGuiBase, IItemViewPanel
{
    public enum ItemViewAction
    {
        ItemViewAction_None,
        ItemViewAction_Equip,
    }

    /// <summary>Column i stands for deck position i + 1.</summary>
    public NItemInvenGui?[] m_ItemInvens = [];
    public ScrollView? m_ScrollView;

    /// <summary>Tab i stands for deck i + 1.</summary>
    public Toggle?[] m_Toggles = [];
    public ItemViewAction m_TryItemViewAction;

    /// <summary>
    /// Markers now on the columns. This panel destroys their nodes itself, so they must be removed
    /// through ClearPanelEquipSelectGuiList.
    /// </summary>
    private readonly List<NPanelEquipSelectGui> m_PanelEquipSelectGuiList = [];
    private NTroopsNo m_RestoreTroopNo;

    public static NPanelItemViewGui? sm_Instance => Current<NPanelItemViewGui>.Instance;

    public List<NPanelEquipSelectGui> PanelEquipSelectGuiList => m_PanelEquipSelectGuiList;

    private static NCardTroopInven? Troops => NCardTroopInven.sm_Instance;

    /// <summary>
    /// Skips unassigned entries, so a place in this sequence need not match a deck position; code
    /// that needs the position indexes m_ItemInvens directly.
    /// </summary>
    private IEnumerable<NItemInvenGui> Columns => m_ItemInvens.OfType<NItemInvenGui>();

    protected override void OnStart()
    {
        base.OnStart();
        m_RestoreTroopNo = Troops?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1;
        // Deck 2 gives tab 1, and a deck number of 0 falls back to tab 0.
        var tab = Math.Max(0, (int)m_RestoreTroopNo - 1);
        // A tab that is already on would see no change of value, so that case draws the deck
        // directly.
        if (m_Toggles.ElementAtOrDefault(tab) is { Value: false } toggle)
            toggle.Value = true;
        else
            UpdateGuiByTroopsInfo();
        m_ScrollView?.ResetPosition();
    }

    protected override void OnDestroy()
    {
        // The restore applies only on the way from the item scene to the lobby; any other exit
        // keeps the deck chosen here.
        if (NSession.sm_Session is { m_SceneStage: NSceneStage.SceneStage_Item, m_ToSceneStage: NSceneStage.SceneStage_Lobby })
            Troops?.SelectedTroopsNo = m_RestoreTroopNo;
        base.OnDestroy();
    }

    public void OnChange_Troop(int troopNo)
    {
        // Changing tabs can also report the one being switched off, so only a tab that is on goes
        // further. Numbers 0 and 1 both look at tab 0.
        if (m_Toggles.ElementAtOrDefault(Math.Max(0, troopNo - 1)) is not { Value: true })
            return;
        var number = troopNo == 0 ? 1 : troopNo;
        // Decks 1 to 3 are accepted; 4 and above are logged and leave the selection as it was.
        if (number >= 4)
        {
            Log.Info($"OnChange_Troop::troopIdxs({number}) over limit.");
            return;
        }
        if (Troops is not { } troops)
            return;
        troops.SelectedTroopsNo = (NTroopsNo)number;
        // The new number must be stored first, since the redraw reads it back from Troops. A false
        // result means the redraw is done here.
        if (!troops.Request_TroopsInfo(Troop_Base))
            UpdateGuiByTroopsInfo();
    }

    public void UpdateGuiByTroopsInfo()
    {
        Troops?.Request_TroopsDetailInfo(Troop_Base);
        UpdatePanelItemView((int)(Troops?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1));
    }

    public void UpdatePanelItemView(int troopIdx)
    {
        // Markers were made for the heroes shown until now, so they go before the columns change.
        ClearPanelEquipSelectGuiList();
        // Every column is emptied first, because the loop below visits only positions that hold a
        // hero and would leave old heroes in the others.
        foreach (var column in Columns)
        {
            column.CardInst = null;
            column.ReflashItemInven();
            column.mCardInfo?.Card_Inst = null;
            column.mCardInfo?.Node.Active = false;
        }
        foreach (var hero in Troops?.m_TroopDic.GetDeckCardList(Troop_Base, (NTroopsNo)troopIdx) ?? [])
        {
            var position = hero.GetDeckSlotPos(Troop_Base, (NTroopsNo)troopIdx);
            // Position 0 has no column, and position 3 uses index 2. A position beyond the array,
            // or one with an unassigned column, is skipped.
            if (position == 0 || m_ItemInvens.ElementAtOrDefault(position - 1) is not { } column)
                continue;
            column.CardInst = hero;
            column.ReflashItemInven();
            column.mCardInfo?.Node.Active = true;
            column.mCardInfo?.Card_Inst = hero;
        }
    }

    public void ReflashPanelItemView()
    {
        foreach (var column in Columns)
            column.ReflashItemInven();
    }

    public IEnumerator ReflashPanelItemViewCo()
    {
        ReflashPanelItemView();
        yield return null;
    }

    public void StartReflash() => StartRoutine(ReflashPanelItemViewCo());

    /// <summary>Puts a marker on every hero of the deck who may wear the item. False, and a notice, when none may.</summary>
    public bool TryItemEquip(NItemInstance? item)
    {
        ClearPanelEquipSelectGuiList();
        if (item is null)
            return false;
        foreach (var column in Columns.Where(column => column.CardInst is not null))
        {
            var hero = column.CardInst!;
            // A charm needs more than the hero's permission: the column must also have an entry
            // for the charm's item type.
            if (!hero.EquipItemPermission(item) || (item.IsCharm && column.FindItemInfoByItemType(item.GetItemType()) is null))
                continue;
            if (column.AddPanelEquipSelectGui(item) is not { } marker)
                continue;
            marker.InitInfo(hero, item, 0);
            m_PanelEquipSelectGuiList.Add(marker);
        }
        if (m_PanelEquipSelectGuiList.Count > 0)
            return true;
        NOkMessageBox.Notify(item.IsCharm ? "Message_Charm_EquipErr" : "Message_Item_EquipErr");
        return false;
    }

    public void CancleItemEquip() => ClearPanelEquipSelectGuiList();

    public void ClearPanelEquipSelectGuiList()
    {
        // The nodes are destroyed before the list is emptied, as the list is what finds them.
        // TryItemEquip relies on the empty list when it counts the new markers.
        m_PanelEquipSelectGuiList.ForEach(marker => marker.Node.Destroy());
        m_PanelEquipSelectGuiList.Clear();
    }

    public bool OpenHeroSelected()
    {
        // Only columns with a hero are switched on, and a deck without heroes gives a notice and
        // false. CloseHeroSelected needs no such filter and switches off every column.
        var shown = Columns.Where(column => column.CardInst is not null).ToList();
        shown.ForEach(column => column.HeroSelected(true));
        if (shown.Count > 0)
            return true;
        NOkMessageBox.Notify("Message_Devil_ContractErr");
        return false;
    }

    public void CloseHeroSelected()
    {
        foreach (var column in Columns)
            column.HeroSelected(false);
    }
}
