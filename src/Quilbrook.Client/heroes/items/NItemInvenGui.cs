using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>
/// One hero and what the hero wears, a slot for each kind of gear. The ring and necklace slots stay locked below their
/// levels. The items' screens add the marker of the slot that an item would go to, the effect of a slot that opens and
/// the way to the item scene's detail, as their part of it.
/// </summary>
public partial class NItemInvenGui : Component
{
    public NUpdateCardInstInfo? mCardInfo;

    /// <summary>Each slot's <see cref="NUpdateItemInfo.m_EquipType"/> names its kind of gear.</summary>
    public NUpdateItemInfo?[] mItemInfo = [];
    public Template? m_UnLockEffect;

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
            var (unlocked, effect) = Node.ActiveInHierarchy ? TakeUnlock(hero, slot.m_EquipType) : (false, false);
            slot.m_objLock?.Active = !unlocked && slot.m_EquipType is NItemType.Ring or NItemType.Necklace;
            if (effect && m_UnLockEffect is not null)
                SpawnUnlockEffect(slot, hero);
        }
        m_UpdateFlag = true;
    }

    public NItemInstance? FindItemInfoByItemType(NItemType type) =>
        mItemInfo.FirstOrDefault(slot => slot?.Item_Data?.m_ItemType == type)?.Item_Inst;

    public void HeroSelected(bool selected) => mCardInfo?.SetSelected(selected, true);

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
}
