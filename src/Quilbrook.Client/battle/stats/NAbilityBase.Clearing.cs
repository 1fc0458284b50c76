using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Taking buffs off. Clearing only queues or marks them; they end after the frame's walk, or on a flush.
public partial class NAbilityBase
{
    public readonly List<NBuffInstance> m_RemoveList = [];

    public List<NBuffInstance> RemoveList => m_RemoveList;

    public void AddRemoveList(NBuffInstance buffInst)
    {
        if (!m_RemoveList.Contains(buffInst))
            m_RemoveList.Add(buffInst);
    }

    /// <summary>Ends every queued buff now, whether or not it is still listed.</summary>
    public void FlushBuffInst() => EndQueuedBuffs(listedOnly: false);

    /// <summary>Drops the buffs without ending them.</summary>
    public void RemoveBuffInstance(List<NBuffInstance> buffList) => m_BuffInstList.RemoveAll(buffList.ToHashSet().Contains);

    public void RemoveBuffInstance(NBuffData? buffData, bool buffActive) => EndNow(FindBuffInst(buffData, buffActive));

    public void RemoveBuffInstance(NSkillData? skillData, bool buffActive) => EndNow(FindBuffInst(skillData, buffActive));

    /// <summary>Marks the cleansable buffs for deletion or, with false, all that are not permanent.</summary>
    public void ClearFlagBuffInst(bool exceptClearable) =>
        MarkForDeletion(buff => exceptClearable ? IsCleansed(buff) : buff.m_BuffActivate || !buff.IsPermanent);

    /// <summary>Marks the unit's beneficial buffs for deletion.</summary>
    public void ClearFlagBuffInstGood(NBuffInstance? exceptBuffInst) =>
        MarkForDeletion(buff => buff != exceptBuffInst && !buff.IsPermanent && !buff.IsHarmful);

    public void ClearBuffInst(List<NBuffInstance> clearBuffList) => clearBuffList.ForEach(AddRemoveList);

    public void ClearBuffInst(NBuffType buffType, bool buffActive) =>
        Queue(buff => buff.BuffType == buffType && buff.m_BuffActivate == buffActive);

    /// <summary>Queues the cleansable buffs or, with false, all that do not outlive the unit's death.</summary>
    public void ClearBuffInst(bool exceptClearable) => Queue(exceptClearable ? IsCleansed : EndsWithDeath);

    public void ClearExpireBuffInst() => Queue(buff => !buff.IsPermanent && buff.TypeRow.m_ExpExpire);

    public void DestroyClearAble() =>
        Queue(buff => !buff.IsPermanent && buff.TypeRow is { m_PureLock: false } and ({ m_CleanAble: true } or { m_ActCleanAble: true }));

    /// <summary>Unlists every buff at once; they end at the next flush.</summary>
    public void ClearBuffInstALL()
    {
        ClearBuffInst(m_BuffInstList);
        m_BuffInstList.Clear();
    }

    public void ClearEmotion() => Queue(buff => buff.IsEmotion && !buff.m_BuffActivate);

    /// <summary>Removes the buffs of every worn item of this item's row.</summary>
    public void UnEquipBuff(NItemInstance? itemInst)
    {
        if (itemInst == null)
            return;
        bool CameFromItem(NBuffInstance buff) => buff.m_ByItemInst?.ItemIndex == itemInst.ItemIndex;
        MarkForDeletion(CameFromItem);
        Queue(CameFromItem);
    }

    private static bool IsCleansed(NBuffInstance buff) =>
        buff.IsHarmful && !buff.TypeRow.m_PureLock && (buff.m_BuffActivate || !buff.IsPermanent);

    private static bool EndsWithDeath(NBuffInstance buff) =>
        (buff.m_BuffActivate && buff.GetBuffActTime() > 0) || (!buff.TypeRow.m_Death && !buff.IsPermanent);

    private void Queue(Predicate<NBuffInstance> chosen) => ClearBuffInst(m_BuffInstList.FindAll(chosen));

    private void MarkForDeletion(Predicate<NBuffInstance> chosen)
    {
        foreach (var buff in m_BuffInstList)
            buff.m_ForceDelete |= chosen(buff);
    }

    private void EndNow(NBuffInstance? buff)
    {
        if (buff == null)
            return;
        m_BuffInstList.Remove(buff);
        m_RemoveList.Remove(buff);
        buff.BuffEnd(null, null);
    }

    private void EndQueuedBuffs(bool listedOnly)
    {
        // One at a time, because the end of a buff may queue others or flush again.
        while (m_RemoveList.Count > 0)
        {
            var buff = m_RemoveList[0];
            m_RemoveList.RemoveAt(0);
            if (m_BuffInstList.Remove(buff) || !listedOnly)
                buff.BuffEnd(null, null);
        }
    }
}
