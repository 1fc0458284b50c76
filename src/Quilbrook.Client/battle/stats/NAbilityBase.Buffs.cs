using Quilbrook.Items;

namespace Quilbrook.Battle;

// The buff list: adding with the overlap rules, finding, summing and the per-frame walk.
public partial class NAbilityBase
{
    /// <summary>Serves every buff that begins and ends at once.</summary>
    private NBuffInstance? m_BuffTempInst;

    public virtual NBuffInstance CreateBuffInstance() => new();

    /// <summary>Puts a buff on the unit. Gives the new or the stacked instance, or null when nothing was applied.</summary>
    public NBuffInstance? AddBuffInstance(
        NPlayer? castPlayer,
        NPlayer? tarPlayer,
        NBuffData? buffData,
        NSkillInstance? bySkill = null,
        NItemInstance? byItem = null,
        Vector3 attackPos = default,
        bool buffActive = false,
        bool buffNoti = true,
        ulong fromNetCardSeq = 0
    )
    {
        if (buffData?.BuffTypeData is not { } type)
            return null;

        if (FindBuffInst(type.m_BuffType, buffActive) is { m_ForceDelete: false } existing)
        {
            if (!existing.OnBuffNotify_OverLap(tarPlayer))
                return null;
            if (type.m_BuffOverlapCount > 0 && existing.IsOverlabActiveCheck())
                return Stack(existing, type, buffNoti);
            if (type.m_BuffOverlapCount < 0)
                existing.m_ForceDelete = true;
        }

        var oneShot = type.m_BuffUse == NBuffUse.Instance;
        if ((oneShot ? m_BuffTempInst : CreateBuffInstance()) is not { } buff)
            return null;

        // The shared one-shot instance may have been marked by its previous use.
        buff.m_ForceDelete = false;
        if (buffActive && FindBuffInst(buffData, false) is { } dormant)
            buff.m_ItemBuffType = dormant.m_ItemBuffType;
        buff.InitBuffInst(this, castPlayer, tarPlayer, buffData, bySkill, byItem, buffActive, attackPos, fromNetCardSeq);
        RememberMoveInterruptedBy(buff);

        buff.BuffBegin(null, null);
        if (oneShot)
            buff.BuffEnd(null, null);
        else
            m_BuffInstList.Insert(0, buff);

        if (buffNoti)
            OnBuffNotify_OnAddBuff(buff);
        return buff;
    }

    /// <summary>The buffs that came from the fight and are not on their way out.</summary>
    public List<NBuffInstance> GetInstanceBuffList() => m_BuffInstList.FindAll(IsTemporary);

    public List<NBuffInstance> GetGoodBuffList() => m_BuffInstList.FindAll(buff => IsGood(buff) && buff.BuffType != NBuffType.Airbone);

    public bool ExistGoodBuff() => m_BuffInstList.Exists(IsGood);

    public bool ExistClearBuff() => GetClearBuff() != null;

    /// <summary>The newest buff that a cleansing would remove.</summary>
    public NBuffInstance? GetClearBuff() => m_BuffInstList.Find(buff => IsTemporary(buff) && buff.IsHarmful && !buff.TypeRow.m_PureLock);

    private static bool IsTemporary(NBuffInstance buff) => !buff.m_ForceDelete && !buff.IsPermanent;

    private static bool IsGood(NBuffInstance buff) => IsTemporary(buff) && !buff.TypeRow.m_CleanAble;

    private NBuffInstance Stack(NBuffInstance existing, NBuffTypeData type, bool notify)
    {
        var hasRoom = existing.GetBuffOverlapCount() > existing.m_OverlapCount + 1;
        if (hasRoom)
        {
            existing.m_OverlapCount++;
            existing.OnBuffNotify_OverLapInc();
            if (notify)
                OnBuffNotify_OnAddBuff(existing);
        }
        if (!hasRoom || type.m_StackAble)
            existing.ResetProcTime();
        return existing;
    }

    private void UpdateBuffs()
    {
        // A rule may add buffs, or kill the unit and so end them, in the middle of the walk.
        using var snapshot = new BuffSnapshot(m_BuffInstList);
        foreach (var buff in snapshot.Buffs)
        {
            if (!m_BuffInstList.Contains(buff))
                continue;
            var keep = buff.UpdateBuff() && !HasExpired(buff.m_ByItemInst);
            if (!keep && m_BuffInstList.Contains(buff))
                AddRemoveList(buff);
        }
    }

    private static bool HasExpired(NItemInstance? item) =>
        item != null && item.GetPeriodCheck() && (item.GetPeriodEndCheck() || item.GetPeriodSpareTimeSeconds() <= 0);
}
