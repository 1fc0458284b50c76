using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Bringing units onto the field and back into the fight, and telling a live duel's peer of it.
public partial class NRealTurnBuffInstance
{
    private const int LocalCardSeqEnd = 999_999;

    private static ulong UserSeq => NSession.sm_Session?.SessionSeq ?? 0;

    /// <summary>In a live duel a new unit is handed to the room, whose message makes it again on both clients. True when it was.</summary>
    public bool ProcPvpSpawn(NPlayer? spawnPlayer)
    {
        if (spawnPlayer.Live is not { } unit || (BattleStatus.Exists && !BattleStatus.IsLiveDuel) || m_FromNetCardSeq != 0)
            return false;

        var life = unit.m_Ability.GetLifeMax();
        StopSharingBuffs(unit);
        unit.SetRenderModel(false);
        foreach (var side in BattleStatus.Sides)
            side.RemovePlayerObj(unit.Node);
        Expire();
        unit.Node.Destroy();

        if (unit.m_TeamFlag == NTeamFlag.User)
            LiveDuel.Room?.Send_Spawn(
                UserSeq,
                Owner.CardSeq,
                Caster?.CardSeq ?? 0,
                Owner.CardData?.m_CardIndex ?? 0,
                m_BuffData.m_BuffIndex,
                life,
                BySkillData?.m_SkillIndex ?? 0,
                m_BuffPos,
                m_BySkillInst?.SkillLevel ?? 1,
                Active
            );
        return true;
    }

    private static NCardData? FindHero(int id) => NDataManager.sm_Instance?.FindCardData(id);

    private static void CopyItems(NPlayer from, NPlayer to)
    {
        foreach (var item in from.WornItems)
            to.m_CardInstance?.EquipItem(new NItemInfo(item.BaseInfo));
    }

    /// <summary>Gives a new unit another's items and enhancement, and the stats that follow from them.</summary>
    private static void CopyOutfit(NPlayer from, NPlayer to)
    {
        CopyItems(from, to);
        to.m_CardInstance?.SetEnchance(from.m_CardInstance?.GetCardEnhance() ?? 0);
        to.m_CardInstance?.BuildEquipItem();
        to.BuildPlayerAbility();
    }

    private static void LimitToBaseAttacks(NPlayer unit) => (unit.m_Ai.m_LockSkillAttack, unit.m_Ai.m_LockUltimate) = (true, true);

    private static void RestoreLook(NPlayer unit)
    {
        unit.m_SkipRecoverShader = false;
        unit.RecoverShader();
    }

    private static void StandUp(NPlayer unit)
    {
        unit.SetPlayerState(NPlayerState.Enable);
        unit.SetRenderModel(true);
        RestoreLook(unit);
        unit.m_Ai.AniState_Death(false);
    }

    /// <summary>Whether a unit's buffs let it come back; a refusal is shown.</summary>
    private static bool MayRevive(NPlayer unit)
    {
        var isAllowed = unit.m_Ability.GetReviveEnableState();
        if (!isAllowed)
            ShowText("Bf_NoRevive", unit);
        return isAllowed;
    }

    /// <summary>The hero that the row's value names or, if it names none, the given unit's.</summary>
    private NCardData? NamedHeroOr(NPlayer unit) => m_BuffData.m_BuffValue > 0 ? FindHero(NamedRow) : unit.CardData;

    /// <summary>A hero of a row, at the buff's percent of another unit's level.</summary>
    private NCardInstance? NewCard(NCardData? row, NPlayer model) => BuffKinds.HeroAt(row, Percent, model.GetTotalLevel());

    private NPlayerStateInfo? Spawn(NCardInstance card, NTeamFlag team, TroopType troop, NTroopsNo troopNo)
    {
        card.Card_Seq = m_FromNetCardSeq != 0 ? m_FromNetCardSeq : (ulong)Rng.Range(1, LocalCardSeqEnd);
        return BattleStatus.Side(team)?.SpawnPlayer(card, spawnEff: false, destroyOnDeath: true, team, troop, troopNo, bNeg: false);
    }

    /// <summary>Calls up a unit of the caster's, with a gauge, for a time.</summary>
    private NPlayer? Summon(NCardInstance? card, NTeamFlag team, float seconds, Vector3 at, Quaternion facing)
    {
        var troop = NSession.sm_Session?.GetStageTroopType() ?? TroopType.Troop_Base;
        var troopNo = NCardTroopInven.sm_Instance?.GetTroopsNo(troop) ?? NTroopsNo.TroopsNo_None;
        if (card == null || Spawn(card, team, troop, troopNo) is not { m_Player: var unit } record)
            return null;

        (unit.m_IsSummon, unit.OwnerPlayer) = (true, Caster);
        unit.SetLifeTime(seconds);
        unit.SetPosition(at);
        unit.Node.Rotation = facing;
        BattleStatus.Side(team)?.CreateDeckGauge(true, record);
        return unit;
    }

    /// <summary>Ties a summon to the buff, so that it fades when the buff ends.</summary>
    private void Keep(NPlayer summon) => (m_TargetPlayer, m_InitSpawn) = (summon, summon.Node);

    /// <summary>Fallen units of the battle stand up again: the moment at which a live duel's room hears of it.</summary>
    internal static event Action<IReadOnlyList<NPlayer>>? Revived;

    private void ReportRevivals(List<NPlayer> revived)
    {
        if (revived is not [])
            Revived?.Invoke(revived);
        if (BattleStatus.IsLiveDuel && Owner.m_TeamFlag == NTeamFlag.User && revived is not [])
            LiveDuel.Room?.Send_Resurrection(
                UserSeq,
                revived.ConvertAll(unit => unit.CardSeq),
                revived.ConvertAll(unit => unit.m_Ability.Hp)
            );
    }
}
