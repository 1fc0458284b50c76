/*
 * Shows one hero's worn gear in a row of slots and marks the slot that a new item would take. The
 * owner sets CardInst, which only stores the hero; ReflashHeroInfo and ReflashItemInven do the
 * drawing, and enabling the panel starts a redraw of the gear. Redrawing also sets the locks and
 * uses up the hero's unlock flags, and AddPanelEquipSelectGui later reads those locks, so markers
 * belong after a redraw.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>One hero and what the hero wears, a slot for each kind of gear. The ring and necklace slots stay locked below their levels.</summary>
public partial class NItemInvenGui : Component
{
    private const string MarkerKey = "bundle/gui/item/NPanelEquipSelectGuiPreGab";

    public NUpdateCardInstInfo? mCardInfo;

    /// <summary>Each slot's <see cref="NUpdateItemInfo.m_EquipType"/> names its kind of gear.</summary>
    public NUpdateItemInfo?[] mItemInfo = [];
    public Template? m_UnLockEffect;

    /// <summary>
    /// True once the slots have been drawn for the current hero. Setting a different hero clears
    /// it; setting the same one again keeps it.
    /// </summary>
    private bool m_UpdateFlag;
    private NCardInstance? m_CardInst;

    public bool UpdateFlag => m_UpdateFlag;

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set
        {
            if (value != m_CardInst)
                m_UpdateFlag = false;
            m_CardInst = value;
        }
    }

    protected override void OnEnable() => StartRoutine(RefreshWhenShown());

    public void ReflashHeroInfo()
    {
        if (m_CardInst is null)
            Log.Info("ReflashHeroInfo::m_CardInst is null");
        else
            mCardInfo?.Card_Inst = m_CardInst;
    }

    /// <summary>
    /// Empties all slots before looking at the hero, so a panel without a hero shows no gear left
    /// from the last one.
    /// </summary>
    public void ReflashItemInven()
    {
        foreach (var slot in mItemInfo.OfType<NUpdateItemInfo>())
            slot.Item_Inst = null;
        if (m_CardInst is not { } hero)
        {
            Log.Info("ReflashItemInven::m_CardInst is null");
            return;
        }
        foreach (var slot in mItemInfo.OfType<NUpdateItemInfo>())
        {
            slot.Item_Inst = hero.FindEquipItemByItemType(slot.m_EquipType, 0);
            // An inactive panel leaves the hero's unlock flags alone, so the effect is kept for a
            // panel that can be seen. Until it is redrawn while active, its ring and necklace
            // slots show as locked.
            var (unlocked, effect) = Node.ActiveInHierarchy ? TakeUnlock(hero, slot.m_EquipType) : (false, false);
            slot.m_objLock?.Active = !unlocked && slot.m_EquipType is NItemType.Ring or NItemType.Necklace;
            if (effect && m_UnLockEffect is not null)
                SpawnUnlockEffect(slot, hero);
        }
        m_UpdateFlag = true;
    }

    /// <summary>
    /// Matches the kind of the item shown, not the kind the slot is for, so an empty slot is never
    /// found.
    /// </summary>
    public NItemInstance? FindItemInfoByItemType(NItemType type) =>
        mItemInfo.FirstOrDefault(slot => slot?.Item_Data?.m_ItemType == type)?.Item_Inst;

    public void HeroSelected(bool selected) => mCardInfo?.SetSelected(selected, true);

    /// <summary>Puts an equip marker on the slot where the item would go.</summary>
    public NPanelEquipSelectGui? AddPanelEquipSelectGui(NItemInstance? item)
    {
        if (item?.m_ItemData is null)
            return null;
        var index = NCardInstance.GetItemEquipPartIndex(item);
        // Refuses an index outside the row as well as an unbound slot: with six slots, -1 and 6
        // both give null.
        if (index < 0 || index >= mItemInfo.Length || mItemInfo[index] is not { } slot)
            return null;
        if (IAssetSource.Current.LoadAsset<Template>(MarkerKey, true, CachingType.Mortality_LoadStep) is not { } template)
        {
            Log.Error($"Gui res cant find {MarkerKey}");
            return null;
        }
        var marker = NGuiBase.AddChild(slot.Node, template).Get<NPanelEquipSelectGui>();
        if (marker is not null && slot.m_objLock is { Active: true })
            marker.m_ItemLock = true;
        // The marker comes back without its hero and item. The caller must pass them through
        // InitInfo before it is tapped.
        return marker;
    }

    public void OnClick_OpenDetail()
    {
        if (m_CardInst is null)
            return;
        // The hero is selected before the scene changes, so the detail scene can find the guid in
        // the session.
        NSession.sm_Session?.m_SelectCardGuid = m_CardInst.m_CardGuid;
        NItemManager.sm_Instance?.ChangeToDetail();
    }

    private IEnumerator RefreshWhenShown()
    {
        if (m_CardInst is not null)
            ReflashItemInven();
        yield return null;
    }

    /// <summary>Whether the slot is open, and whether it has just opened; the hero's flag is used up by the first column that shows it.</summary>
    private static (bool Unlocked, bool Effect) TakeUnlock(NCardInstance hero, NItemType type)
    {
        switch (type)
        {
            case NItemType.Necklace:
                // Both values are copied before the flag is cleared; clearing it first would lose
                // the effect.
                var necklace = (hero.IsNecklaceUnLock, hero.IsNecklaceUnLockEffect);
                hero.IsNecklaceUnLockEffect = false;
                return necklace;
            case NItemType.Ring:
                var ring = (hero.IsRingUnLock, hero.IsRingUnLockEffect);
                hero.IsRingUnLockEffect = false;
                return ring;
            default:
                return (false, false);
        }
    }

    private void SpawnUnlockEffect(NUpdateItemInfo slot, NCardInstance hero)
    {
        var effect = NGuiBase.AddChild(slot.Node, m_UnLockEffect!);
        if (effect.Get<nItemUnLockGui>() is not { } unlock)
            return;
        // Must come before the node is made active, because enabling it starts the routine that
        // uses the kind and the message set here.
        unlock.InitItemUnLockGui(hero, slot.m_EquipType);
        effect.Position = Vector3.Zero;
        effect.Active = true;
    }
}
