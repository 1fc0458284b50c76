/*
 * Works out what the opposing side brings to a battle against another player: its formation, each
 * hero's stance, and the leader, skills and guild skills behind it. RivalStance and RivalBacker
 * switch on BattleStatus.Mode and read the inventory singleton that holds the opponent for that
 * mode. Where no arm matches, they fall back to the stance passed in or to null.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The modes' part of a side's buffs and places: the formation and the leader, skills and guild of the player whose heroes
// a mode fields against the player's.
public partial class NCardManager
{
    private static partial NFormationType? RivalFormation() => NChallengeInven.sm_Instance?.m_PvpEnemyInfo?.m_FormationType;

    private static partial NFormationType? DefendedFormation(NTroopsNo troopNo) =>
        NInvadeInven.sm_Instance?.FindInvadeInfo()?.GetFormation(troopNo);

    private static partial Stance RivalStance(NCardInstance hero, NTroopsNo troopNo, Stance stance)
    {
        // Arms are tried from the top, so guild war and arena are settled before the general duel
        // arm can claim them. An invasion or road trial whose record is missing fails its when
        // clause and drops to the last arm, which hands back the caller's stance.
        return BattleStatus.Mode switch
        {
            NGameMode.GuildWar => StanceAtGate(hero, stance.Level),
            NGameMode.Arena => As(NArenaInven.sm_Instance?.m_PvpEnemyInfo),
            { IsDuel: true } => As(NChallengeInven.sm_Instance?.m_PvpEnemyInfo),
            NGameMode.Invade when NInvadeInven.sm_Instance?.FindInvadeInfo() is { } target && NEnemyManager.sm_Instance is { } enemy =>
                Defending(target, target.GetFormation(enemy.InvasionTroop)),
            NGameMode.RoadTrial when NRoadTrialInven.sm_Instance?.m_RoadTrialMatchInfo is { } match => new(
                match.m_Fmt,
                hero.GetDeckSlotPos(TroopType.Troop_Pvp, troopNo),
                match.m_Fmt_lv
            ),
            _ => stance,
        };

        Stance As(NPvpEnemyInfo? rival) => rival is null ? stance : new(rival.m_FormationType, stance.Slot, rival.m_FormationLevel);

        Stance Defending(NInvadeInfoInstance target, NFormationType formation) =>
            new(formation, stance.Slot, target.GetFormationLevel(formation));
    }

    private static partial Backer? RivalBacker()
    {
        var rival = NChallengeInven.sm_Instance?.m_PvpEnemyInfo;
        // Guild war yields a backer even without an opponent record; its leader is then null, and
        // its two user skills are 0 in either case. The other arms need their record, and without
        // it the result is null.
        return BattleStatus.Mode switch
        {
            NGameMode.GuildWar => new(rival?.m_MasterCardInst, 0, 0, BattleGuild.EnemySkills()),
            { IsDuel: true } when rival is not null => new(
                rival.m_MasterCardInst,
                (int)rival.m_UserSkill,
                (int)rival.m_UserSpecialSkill,
                rival.m_GuildSkillInfoList
            ),
            NGameMode.Invade when NInvadeInven.sm_Instance?.m_InvadeTargetInfo is { } target => new(
                target.m_MasterInst,
                (int)target.m_UserSkill,
                (int)target.m_UserSpecialSkill,
                target.m_GuildSkillInfoList
            ),
            NGameMode.RoadTrial when NRoadTrialInven.sm_Instance?.m_RoadTrialMatchInfo is { } match => new(
                match.m_Master_card is { } master ? new NCardInstance(master) : null,
                (int)match.m_UserSkill,
                (int)match.m_UserSpecialSkill,
                match.m_GuildSkillInfoList
            ),
            _ => null,
        };
    }
}
