/*
 * Answers the battle's questions from the guild store, reading it afresh on each call. Most
 * answers are null while there is no store, or no castle or war to read. The two questions about a
 * hero's castle go through CastleHolding, which searches the player's castle before the enemy's.
 * OfferGateAttack works the other way and opens the attack dialog from the battle.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The guild's part of the battle: its store names the skills, the castles and the gates that a battle asks for.
internal static partial class BattleGuild
{
    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    internal static partial IEnumerable<NetGuildSkillInfo>? OwnSkills() => Guilds?.m_GuildSkillInfo;

    internal static partial IEnumerable<NetGuildSkillInfo>? EnemySkills() => Guilds?.m_GuildWarInst?.m_GuildSkillInfoList;

    /// <summary>
    /// Without a store this is false: only a store whose guild number is zero counts as being
    /// outside a guild.
    /// </summary>
    internal static partial bool OutsideGuild() => Guilds is { m_GuildSeq: 0 };

    internal static partial int? CastleBuffLevel(NCardInstance hero)
    {
        if (CastleHolding(hero) is not { } castle)
            return null;
        // A gate open in the management dialog comes before the one under attack in the war. With
        // neither, a hero in a castle gets level 1.
        var gate = NPanelGuildGateManagementDlg.sm_Instance?.m_GuildGate ?? Guilds?.m_GuildWarInst?.m_TryGuildGate;
        return gate is null ? 1 : castle.GetGateLevel(gate.Value);
    }

    internal static partial int? CastleCampLevel(NCardInstance hero, NFormationType formation) =>
        CastleHolding(hero)?.GetDeckCampLevel(formation);

    internal static partial (ulong Guild, NGuildGate Gate)? AttackTarget() =>
        Guilds is { } guilds ? (guilds.EnemyGuildSeq, guilds.EnemyGuildGate) : null;

    /// <summary>
    /// With a store but no war, or no gate chosen in it, the answer is GateDoor; null is left for a
    /// missing store.
    /// </summary>
    internal static partial NGuildGate? AttackedGate() =>
        Guilds is { } guilds ? guilds.m_GuildWarInst?.m_TryGuildGate ?? NGuildGate.GateDoor : null;

    internal static partial (NGuildGate Gate, NFormationType Formation, List<NCardInstance> Posted)? AttackedGarrison()
    {
        // An enemy whose record or castle is not held gives null, which differs from a castle
        // whose gate has an empty garrison.
        if (Guilds is not { } guilds || guilds.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst is not { } castle)
            return null;
        var gate = guilds.m_GuildWarInst?.m_TryGuildGate ?? NGuildGate.GateDoor;
        // The gate's number also serves as the troop number, so NGuildGate and NTroopsNo must keep
        // matching values.
        return (gate, castle.GetDeckCampType((int)gate), castle.m_TroopDic.GetDeckCardList(TroopType.Troop_GuildGate, (NTroopsNo)gate));
    }

    internal static partial int TotalGateDamage() => NGuildInven.GetTotalGateDamage();

    internal static partial void OfferGateAttack()
    {
        if (Guilds is not { } guild)
            return;
        // Asked for even when the attack dialog is already open.
        guild.RefreshEnemyCastleInfo(bForce: false);
        // Only a newly opened dialog is given the gate; one that is already open keeps its own.
        if (NGuildWarAttackDlg.sm_Instance is null)
            Dialogs
                .Open<NGuildWarAttackDlg>(NConstants.NGuildWarAttackDlg_Path)
                ?.m_GuildGate = guild.m_GuildWarInst?.m_TryGuildGate ?? (NGuildGate)1;
    }

    /// <summary>The castle, the player's guild's or the enemy's, in whose garrison a hero stands.</summary>
    private static NGuildCastleInstance? CastleHolding(NCardInstance hero) =>
        Guilds is { } guilds
            ? new[] { guilds.MyGuildInst, guilds.Find_GuildInst(guilds.EnemyGuildSeq) }
                .Select(guild => guild?.m_GuildCastleInst)
                .FirstOrDefault(castle => castle?.m_TroopDic.FindCardInst(hero.Card_Seq) is not null)
            : null;
}
