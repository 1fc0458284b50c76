namespace Quilbrook.Battle;

// The side's AI tick, and the commands that go to each of its units.
public partial class NCardManager
{
    /// <summary>In a live duel only one hero's ultimate starts at a time: the others wait for this cool-down.</summary>
    public float m_GlobalUltimateCoolTime;

    /// <summary>How long a side waits after one of its ultimates before it may fire another, in the live duel.</summary>
    public const float GlobalUltimateCool = SkillPacing.GlobalUltimateCool;

    public float m_GlobalUltimateCoolMax = GlobalUltimateCool;

    /// <summary>The hero whose ultimate started the cool-down.</summary>
    public ulong m_GlobalUltimateSeq;

    private readonly List<NAiBase> m_TicketOrder = [];

    public void ThinkAi() => InTicketOrder(static ai => ai.ThinkAi());

    public void UpdateAi() => InTicketOrder(static ai => ai.UpdateAi());

    public bool IsQueueAction() =>
        m_PlayerList.Exists(static record => !record.m_Death && record.m_Player.Live?.m_Ai.IsQueueAction() == true);

    public NPlayer? GetSkillActionPlayer() => StandingUnits.Find(unit => unit.m_Ai.m_AiState == NAiState.AiState_Skill);

    public void SetTurnQueueProcTime(float activeTime) => ForEachAi(ai => ai.SetTurnQueueProcTime(activeTime));

    public void ProcessTurn() => StandingUnits.ForEach(unit => unit.m_Ability.ProcessTurn());

    public void SetAiLockTime(float duration) => ForEachAi(ai => ai.m_LockAiTime = duration);

    public void ClearPlayerSkillReserve() => ForEachAi(ai => ai.m_SkillReserveInfoList.Clear());

    public void SetAiState_None() =>
        ForEachAi(ai =>
        {
            StandDown(ai);
            ai.m_TargetList.Clear();
        });

    public void ClearAiAndUltimate(bool lockAi) =>
        ForEachAi(ai =>
        {
            StopUltimate(ai);
            StandDown(ai);
            ai.m_LockSkillAttack = lockAi;
        });

    public void ClearUltimate() => ForEachAi(StopUltimate);

    /// <summary>Stops the skills that would not end by themselves: looping ones, and those past their opening move.</summary>
    public void ClearLoopSkill()
    {
        foreach (var unit in Units)
        {
            var ai = unit.m_Ai;
            if (
                unit.m_CineHandle.IsLoopCine()
                || (ai.m_ActiveSkillData is { } skill && ai.AniState_Integer("skill_Idx") != skill.m_Mecanim0)
            )
                ai.StopSkillSync();
        }
    }

    public void ClearSkill() => ForEachAi(ai => ai.StopSkillSync());

    public virtual void StopSync() => ForEachAi(ai => ai.SyncStop());

    public virtual void BackUpRecoverTransform() => ForEachAi(ai => ai.BackUpRecoverTransform());

    public void ResetSkillCool() => Units.ForEach(unit => unit.m_SkillInven.ResetSkillCool());

    /// <summary>Withdraws every reserved ultimate but one unit's.</summary>
    public void SetUltimateUnique(NPlayer? exceptPlayer)
    {
        foreach (var unit in Units.Where(unit => unit != exceptPlayer && HasUltimateReserved(unit)))
            unit.m_Ai.ReserveCancel(unit.m_Ai.GetUltimateSkill());
    }

    public bool IsReserveUltimate() => Units.Exists(HasUltimateReserved);

    public void SetGlobalUltimateCooling(ulong CardSeq) =>
        (m_GlobalUltimateSeq, m_GlobalUltimateCoolTime) = (CardSeq, m_GlobalUltimateCoolMax);

    public void ResetGlobalUltimateCooling() => (m_GlobalUltimateSeq, m_GlobalUltimateCoolTime) = (0, 0);

    public void BattleBegin() => Units.ForEach(unit => unit.m_Ability.OnBuffNotify_BattleBegin());

    public void BattleEnd() => Units.ForEach(unit => unit.m_Ability.OnBuffNotify_BattleEnd());

    public void ClearExpireBuffInst() => Units.ForEach(unit => unit.m_Ability.ClearExpireBuffInst());

    public void DestroyClearAble() => RemoveBuffs(stats => stats.DestroyClearAble());

    public void ClearBuffInst(bool exceptClearable) => RemoveBuffs(stats => stats.ClearBuffInst(exceptClearable));

    /// <summary>Frees every unit of what keeps it from acting or moving.</summary>
    public void ClearUnMoveEnableState() =>
        RemoveBuffs(stats =>
            stats.ClearBuffInst(stats.m_BuffInstList.FindAll(buff => !buff.GetEnableState() || !buff.GetMoveEnableState()))
        );

    /// <summary>Asked many times a frame, so it walks the records without copying them.</summary>
    internal NPlayer? FindUltimateCaster(NPlayer? except)
    {
        foreach (var record in m_PlayerList)
        {
            if (record.m_Player.Live is { } unit && unit != except && unit.m_Ai.IsUltimateSkillSync())
                return unit;
        }
        return null;
    }

    private void CoolGlobalUltimate()
    {
        if (m_GlobalUltimateCoolTime > 0 && Battle?.IsUltimatePlaying() == false)
            m_GlobalUltimateCoolTime = Math.Max(m_GlobalUltimateCoolTime - Clock.Delta, 0);
    }

    /// <summary>Who reserved a skill last goes last. The sort is stable, so that a seed replays the battle.</summary>
    private void InTicketOrder(Action<NAiBase> step)
    {
        m_TicketOrder.Clear();
        foreach (var record in m_PlayerList)
        {
            if (record.m_Player.Live is not { m_Ai: var ai })
                continue;
            var place = m_TicketOrder.Count;
            while (place > 0 && m_TicketOrder[place - 1].m_AiTacticalTicket > ai.m_AiTacticalTicket)
                place--;
            m_TicketOrder.Insert(place, ai);
        }
        m_TicketOrder.ForEach(step);
    }

    private void ForEachAi(Action<NAiBase> command) => Units.ForEach(unit => command(unit.m_Ai));

    private void RemoveBuffs(Action<NAbilityBase> mark)
    {
        foreach (var unit in Units)
        {
            mark(unit.m_Ability);
            unit.m_Ability.FlushBuffInst();
        }
    }

    private static void StandDown(NAiBase ai)
    {
        ai.ReserveCancel();
        ai.SetAiState_None();
    }

    private static void StopUltimate(NAiBase ai)
    {
        if (ai.m_ActiveSkillData is { } skill && ai.IsUltimateSkill(skill))
            ai.StopSkillSync();
    }

    private static bool HasUltimateReserved(NPlayer unit) =>
        unit.m_Ai.GetUltimateSkill() is { } ultimate && unit.m_Ai.IsReserveSkill(ultimate);
}
