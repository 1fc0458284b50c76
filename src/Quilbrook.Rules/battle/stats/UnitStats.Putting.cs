using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Putting a buff on: the overlap rules, the stacks, and the one instance that serves every buff that begins and ends at once.
public abstract partial class UnitStats<TBuff>
{
    /// <summary>Serves every buff that begins and ends at once; a unit that has none takes no such buff.</summary>
    protected TBuff? m_BuffTempInst;

    /// <summary>A new buff of the unit's kind, not yet put on.</summary>
    public abstract TBuff CreateBuffInstance();

    /// <summary>
    /// Puts a buff on the unit. A buff of the same kind in the same form hears of it first and may refuse it; a kind that
    /// stacks takes it as a further stack while there is room, and one whose overlap count is negative has the old one
    /// replaced. Gives the new or the stacked instance, or null when nothing was applied.
    /// </summary>
    public TBuff? PutOn<TPutting>(
        TPutting putting,
        NBuffData? buffData,
        NSkillInstance? bySkill,
        NItemInstance? byItem,
        bool buffActive,
        bool notify,
        ulong fromNetCardSeq
    )
        where TPutting : struct, IBuffPutting<TBuff>
    {
        if (buffData?.BuffTypeData is not { } type)
            return null;

        if (FindBuffInst(type.m_BuffType, buffActive) is { m_ForceDelete: false } existing)
        {
            if (!putting.Again(existing))
                return null;
            if (type.m_BuffOverlapCount > 0 && existing.IsOverlabActiveCheck())
                return Stack(putting, existing, type, notify);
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
        putting.Introduce(buff);
        buff.Init(buffData, bySkill, byItem, buffActive, fromNetCardSeq);

        putting.Begin(buff);
        if (oneShot)
            putting.End(buff);
        else
            m_BuffInstList.Insert(0, buff);

        if (notify)
            putting.Added(buff);
        return buff;
    }

    private static TBuff Stack<TPutting>(TPutting putting, TBuff existing, NBuffTypeData type, bool notify)
        where TPutting : struct, IBuffPutting<TBuff>
    {
        var hasRoom = existing.GetBuffOverlapCount() > existing.m_OverlapCount + 1;
        if (hasRoom)
        {
            existing.m_OverlapCount++;
            putting.StacksUp(existing);
            if (notify)
                putting.Added(existing);
        }
        if (!hasRoom || type.m_StackAble)
            existing.ResetProcTime();
        return existing;
    }
}
