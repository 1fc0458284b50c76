using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The buff list: putting on as the field hears it, finding, summing and the per-frame walk.
public partial class NAbilityBase
{
    public override NBuffInstance CreateBuffInstance() => new();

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
    ) => PutOn(new FieldPutting(this, castPlayer, tarPlayer, attackPos), buffData, bySkill, byItem, buffActive, buffNoti, fromNetCardSeq);

    /// <summary>A buff put on a unit of the field: its kind's rule hears of it, and the unit's buffs and its moves take it in.</summary>
    private readonly struct FieldPutting(NAbilityBase host, NPlayer? caster, NPlayer? target, Vector3 at) : IBuffPutting<NBuffInstance>
    {
        public bool Again(NBuffInstance existing) => existing.OnBuffNotify_OverLap(target);

        public void StacksUp(NBuffInstance existing) => existing.OnBuffNotify_OverLapInc();

        public void Introduce(NBuffInstance buff) =>
            (buff.m_Ability, buff.m_CastPlayer, buff.m_TargetPlayer, buff.m_BuffPos) = (host, caster, target, at);

        public void Begin(NBuffInstance buff)
        {
            host.RememberMoveInterruptedBy(buff);
            buff.BuffBegin(null, null);
        }

        public void End(NBuffInstance buff) => buff.BuffEnd(null, null);

        public void Added(NBuffInstance buff) => host.OnBuffNotify_OnAddBuff(buff);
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
