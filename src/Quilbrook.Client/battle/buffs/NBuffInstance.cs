/*
 * Ties a buff to its units and decides each frame whether it lives on. InitBuffInst has to run
 * first, because Owner reads m_Ability. UpdateBuff then advances the clocks, lets the type's rule
 * act, and spends a stack or ends the buff when its time is up.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>One buff on one unit of the field: its numbers, and whom it came from and is about.</summary>
public partial class NBuffInstance : BuffStats
{
    /// <summary>The stat block of the unit that carries the buff.</summary>
    public NAbilityBase m_Ability = null!;
    public NPlayer? m_CastPlayer;
    public NPlayer? m_TargetPlayer;
    public Vector3 m_BuffPos;
    public List<NPlayer>? m_PlayerList;

    public NPlayer Owner => m_Ability.m_Player;

    public Vector3 BuffPos => m_BuffPos;
    public NPlayer? CastPlayer => m_CastPlayer.Live;
    public NPlayer? TargetPlayer => m_TargetPlayer.Live;
    public List<NPlayer>? PlayerList => m_PlayerList;

    protected override IBuffStats HostStats => m_Ability;
    protected override IStatUnit OwnerUnit => Owner;
    protected override IStatUnit? CasterUnit => CastPlayer;
    protected override IStatUnit? TargetUnit => TargetPlayer;
    /// <summary>
    /// Compares the raw field, not CastPlayer, which passes through Live.
    /// </summary>
    protected override bool IsOwnCast => m_CastPlayer == Owner;

    public void InitBuffInst(
        NAbilityBase abilityBase,
        NPlayer? castPlayer,
        NPlayer? tarPlayer,
        NBuffData buffData,
        NSkillInstance? bySkillData,
        NItemInstance? byItem,
        bool buffActive,
        Vector3 attackPos,
        ulong fromNetCardSeq
    )
    {
        (m_Ability, m_CastPlayer, m_TargetPlayer, m_BuffPos) = (abilityBase, castPlayer, tarPlayer, attackPos);
        Init(buffData, bySkillData, byItem, buffActive, fromNetCardSeq);
    }

    /// <summary>Runs one frame of the buff; false when it is over.</summary>
    public bool UpdateBuff()
    {
        m_ProcTime += Clock.Delta;
        m_ProcTimeSec += Clock.Delta;
        ProcessUpdate();

        // A duration of zero or less never runs out.
        var timeIsUp = CurrentDuration is > 0 and var duration && m_ProcTime >= duration;
        // A forced delete on a buff that is not activated goes on below, where a remaining stack
        // can absorb it and clear the flag.
        if (!timeIsUp && (m_BuffActivate || !m_ForceDelete))
            return !m_ForceDelete;

        if (m_OverlapCount > 0)
            ExpireStack();
        else if (m_BuffActivate)
            m_ForceDelete = true;
        else if (TypeRow.m_BuffUse == NBuffUse.Duration || (TypeRow.m_BuffUse == NBuffUse.Phase && m_BuffPhase == 1))
            return false;
        // Other uses outlive their time here unless m_ForceDelete is set.
        return !m_ForceDelete;
    }

    /// <summary>
    /// Without IsStack each stack buys another full duration: a count of 2 at 5 seconds lasts 15 in
    /// all.
    /// </summary>
    private void ExpireStack()
    {
        if (IsStack())
            (m_OverlapCount, m_ForceDelete) = (0, true);
        else
            (m_OverlapCount, m_ProcTime, m_ForceDelete) = (m_OverlapCount - 1, 0, false);
        OnBuffNotify_OverLapDec();
    }
}
