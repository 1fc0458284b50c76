/*
 * Prepares the assets of a guild war battle: the reward panel first, then the fighters who hold
 * the attacked gate. The gate comes from the current war and the defenders from the enemy guild's
 * castle, so without either the guild store or that castle only the panel is preloaded.
 */
using GameLoad;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Assets;

public partial class NLoadingManager
{
    /// <summary>
    /// Slots are numbered from 1 up to and including this value.
    /// </summary>
    private const int GateSlots = 5;

    /// <summary>Lists the defenders of the attacked gate. One that nobody guards is held by the two stock defenders.</summary>
    [LoadsBattle(NGameMode.GuildWar)]
    private void GuildWarRegist(NStageData stage)
    {
        Preload(CachingType.UseKeep, "bundle/gui/guild/NPanelGuildRewardGui.prefab");
        if (NGuildInven.sm_Instance is not { } guilds || guilds.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst is not { } castle)
            return;
        var gate = guilds.m_GuildWarInst?.m_TryGuildGate ?? NGuildGate.GateDoor;
        var defenders = castle.m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, (NTroopsNo)gate);
        for (var slot = 1; slot <= GateSlots; slot++)
        {
            // With no defenders at all, the five slots take stock heroes, front or back card as
            // the gate's camp type places the slot. With defenders in slots 1 and 3 only, the
            // search gives null for 2, 4 and 5, and those stay empty.
            var hero = defenders is []
                ? new NCardInstance(
                    castle.GetDeckCampType((int)gate).IsFrontSlot(slot)
                        ? NConstants.GUILD_WAR_DEFENCE_FRONT_CARD_INDEX
                        : NConstants.GUILD_WAR_DEFENCE_BACK_CARD_INDEX
                )
                : Array.Find(defenders, defender => defender.GetDeckSlotPos(TroopType.Troop_GuildGate, (NTroopsNo)gate) == slot);
            if (hero?.CardData is { } row)
                RegistFighter(hero, row.GetModelPath(true, false), preloadsSuccessor: false);
        }
    }
}
