using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// The bag's grid with the owned heroes among the items, so that a screen can offer both as material. The host screen sets
/// which heroes are left out; the item filters are the bag's own.
/// </summary>
public partial class NPanelMatInvenGui : NPanelItemInvenGui
{
    /// <summary>One listed material: an owned hero or an owned item.</summary>
    public sealed record NMatInstance(NCardInstance? card, NItemInstance? item)
    {
        public int Grade => card?.GetCardGrade() ?? item?.GetItemGrade() ?? 0;
    }

    public Template? m_CardPrepab;

    public bool m_ExceptionTroop;
    public bool m_ExceptMasterCard;
    public bool m_ExceptSendGuild;
    public bool m_ExceptSendTraining;
    public bool m_ExceptMercenary;
    public bool m_ExceptLockCard;
    public bool m_ExceptPeriod;
    public bool m_ExceptEndPeriod;
    public bool m_ExceptionMaxLevel;

    /// <summary>Heroes below this level are left out.</summary>
    public int m_ExceptUnderLevel;

    /// <summary>The hero being raised, which is never its own material.</summary>
    public string m_ExceptCardGuid = "";
    public readonly List<NCardClass> m_ExceptCardClass = [];

    /// <summary>When not empty, only heroes of these rows or groups are listed.</summary>
    public readonly List<uint> m_SelectCardIndexs = [];
    public bool m_SelectGroupCheck = true;
    public readonly List<int> m_SelectCardGroups = [];
    public int m_SelectCardGrade;

    /// <summary>Above 0, only heroes of exactly this enhance level are listed.</summary>
    public int m_SelectCardEnhance;

    public static NPanelMatInvenGui? sm_MatInvenGui => Current<NPanelMatInvenGui>.Instance;

    public static new NPanelMatInvenGui? sm_Instance => sm_MatInvenGui;

    public void SetSelectCardGroup(int group)
    {
        if (!m_SelectCardGroups.Contains(group))
            m_SelectCardGroups.Add(group);
    }

    /// <summary>Fetches the reserve when it is due, then does what the bag does.</summary>
    public override void UpdateItemInven()
    {
        if (NSession.sm_Session is not null && NCardTroopInven.sm_Instance is { DirtyFlag: true })
            NSession.Request(session => session.Process_CardInvenInfo());
        base.UpdateItemInven();
    }

    public override void UpdateItemInvenGuiBySession(bool useShowUpPresent)
    {
        if (m_ToggleHighLow is { } order)
        {
            m_IsLow = order.Value;
            if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Item)
                NConfigManager.HeroHighLow = m_IsLow;
        }
        m_UpdateItemInfoList.Clear();
        var pickedItems = SelectedObjects;
        var pickedHeroes = NCardTroopInven.sm_Instance?.SelectionCardList ?? [];
        UnActiveChild();

        var materials = CollectMaterials();
        m_bFirstSort = false;
        if (materials.Count > 1)
            materials.Sort(MatSort);
        foreach (var material in materials)
        {
            if (material.card is { } hero)
                AddCardGui(hero, pickedHeroes.Contains(hero.Card_Seq));
            else if (material.item is { } item)
                AddItemGui(item, pickedItems.Contains(item.ItemSeq));
        }
        m_EmptyObject?.Text = EmptyMessage;
        m_EmptyObject?.Node.Active = materials.Count == 0;
        RepositionGrid();
        UpdateItemCounter();
    }

    /// <summary>The items that pass the bag's filters, then the heroes that pass the host's rules.</summary>
    public List<NMatInstance> CollectMaterials()
    {
        List<NMatInstance> materials = [];
        if (NSession.sm_Session is not null)
            materials.AddRange((GetClassifyingList() ?? []).Select(item => new NMatInstance(null, item)));
        var heroes = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList() ?? [];
        materials.AddRange(heroes.Where(IsListed).Distinct().Select(hero => new NMatInstance(hero, null)));
        return materials;
    }

    /// <summary>Item slots and hero cards share the grid, so a hidden one is reused only for its own kind.</summary>
    public override NUpdateItemInfo? AddItemGui(NItemInstance item)
    {
        if (Reuse<NUpdateItemInfo>(mChildPrefab) is not { } slot)
            return null;
        slot.Item_Inst = item;
        m_UpdateItemInfoList.Add(slot);
        return slot;
    }

    public NUpdateItemInfo? AddItemGui(NItemInstance item, bool selected)
    {
        if (AddItemGui(item) is not { } slot)
            return null;
        selected |=
            NItemSellInfoGui.sm_Instance?.IsSelected(item.ItemSeq) == true
            || NItemDecompositionGui.sm_Instance?.IsSelected(item.ItemSeq) == true;
        slot.SetSelected(selected, updateSelect: true);
        slot.InitShowUp(true);
        return slot;
    }

    public void AddCardGui(NCardInstance? hero, bool selected)
    {
        if (hero is null || Reuse<NUpdateCardInstInfo>(m_CardPrepab) is not { } card)
            return;
        card.CardCnt = 0;
        card.Card_Inst = hero;
        card.SetSelected(selected, updateSelect: false);
    }

    /// <summary>Lower grades first, an item before a hero of its grade; two items keep the bag's order. The order flag turns heroes round.</summary>
    public static int MatSort(NMatInstance? a, NMatInstance? b)
    {
        if (a is null || b is null)
            return 0;
        if (a.item is not null && b.item is not null)
            return ItemSort(a.item, b.item);
        var order = a.Grade.CompareTo(b.Grade);
        if (order == 0 && (a.card is null) != (b.card is null))
            order = a.card is not null ? 1 : -1;
        order = Math.Sign(order);
        return m_IsLow ? -order : order;
    }

    private T? Reuse<T>(Template? template)
        where T : Component
    {
        if (mGrid is null || template is null)
            return null;
        var node =
            mGrid.Node.Children.FirstOrDefault(child => !child.Active && child.Get<T>() is not null) ?? AddChild(mGrid.Node, template);
        node.Active = true;
        return node.Get<T>();
    }

    private bool IsListed(NCardInstance hero) =>
        hero.CardData is not null
        && hero.CardGuid != m_ExceptCardGuid
        && !(m_ExceptionTroop && hero.BaseInfo.InTroopCheck())
        && !(m_ExceptMasterCard && hero.IsMasterCard)
        && !(m_ExceptSendGuild && hero.IsSendTroop)
        && !(m_ExceptSendTraining && hero.IsSendTraining)
        && !(m_ExceptMercenary && hero.IsMercenary)
        && !(m_ExceptLockCard && hero.IsLock)
        && (m_FilterItemGrade is [] || m_FilterItemGrade.Contains(hero.GetCardGrade()))
        && !(m_ExceptPeriod && hero.GetPeriodCheck())
        && !(m_ExceptEndPeriod && hero.GetPeriodEndCheck())
        && (m_SelectCardIndexs is [] || m_SelectCardIndexs.Contains((uint)hero.m_CardIndex))
        && hero.Level >= m_ExceptUnderLevel
        && !(m_ExceptionMaxLevel && hero.Level >= hero.MaxLevel)
        && (m_SelectCardEnhance <= 0 || hero.GetCardEnhance() == m_SelectCardEnhance)
        && !m_ExceptCardClass.Contains(hero.Class)
        && (m_SelectCardGroups is [] || !m_SelectGroupCheck || m_SelectCardGroups.Contains(hero.GetCardGroup()));
}
