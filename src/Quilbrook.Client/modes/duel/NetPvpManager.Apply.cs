/*
 * Applies the events that the duel room relayed to the running battle. The receive handlers fill
 * one list for each kind of event, and ApplyRelayed works through them under the shared lock:
 * commands, hits, spawns, removals, revivals, then the winner and the random seed. Units are
 * looked up by card number, and an event whose main unit is not found is skipped. Without a battle
 * the hits, spawns, removals and revivals are discarded, while a queued action waits in its list.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Modes;

// The relayed events, applied to the running battle in arrival order.
public partial class NetPvpManager
{
    private void ApplyRelayed()
    {
        // The decoder fills these lists under the same lock, so none of them changes while it is
        // being walked or cleared.
        lock (_queueLock)
        {
            ApplyCommands();
            var game = NGameManager.sm_GameManager;
            if (game is not null)
                ApplyHits(game);
            // Cleared even when there is no battle, so that old hits do not land in a later one.
            m_DmgPacketList.Clear();
            if (game is not null && NDataManager.sm_Instance is { } tables)
                ApplySpawns(game, tables);
            // Spawns go before removals, so a unit that is summoned and removed within one pass
            // can be found by its removal.
            m_SpawnPacketList.Clear();
            if (game is not null)
                ApplyRemovals(game);
            m_UnSpawnPacketList.Clear();
            if (game is not null)
                ApplyRevivals(game);
            m_RevivalPacketList.Clear();
            ApplyWinner();
            // Both seats get the room's seed, so that the two battles draw the same numbers.
            if (m_RoomRandSeed != 0)
                Rng.Seed(m_RoomRandSeed);
            // Zero means that no seed is waiting; without this reset the generator would restart
            // on each pass and repeat its numbers.
            m_RoomRandSeed = 0;
        }
    }

    /// <summary>Runs the commands in order; one that must wait goes to the back, and the rest wait with it until the next frame.</summary>
    private void ApplyCommands()
    {
        while (m_ActPacketList is [var act, ..])
        {
            // Taken out before it runs, so that a command that fails is not tried again.
            m_ActPacketList.RemoveAt(0);
            if (MustWait(act))
            {
                // Going to the back lets a later command end the wait. With an action held by an
                // open command pause, [action, close] becomes [close, action]; the next pass
                // closes the pause and then tries the action again.
                m_ActPacketList.Add(act);
                return;
            }
            Log.Guard(Command, act, "A relayed command");
        }
    }

    /// <summary>
    /// Only queued actions wait: for a battle to exist, for an ultimate to finish and for the
    /// command pause to end. Opening and closing the pause must not wait, or the pause could hold
    /// back the command that ends it.
    /// </summary>
    private static bool MustWait(ActPacket act) =>
        act.m_ActCmd == ActCommand.ActQueue
        && (
            NGameManager.sm_GameManager is not { } game
            || game.IsUltimatePlaying()
            || IDuelTargets.Now.Tactics is { TacticalMode: not Select_None }
        );

    private static void Command(ActPacket act)
    {
        switch (act.m_ActCmd)
        {
            case ActCommand.ActQueue:
                Act(act);
                break;
            case ActCommand.OpenCommand:
                OpenTactics(act.m_UserSeq);
                break;
            case ActCommand.CloseCommand:
                CloseTactics();
                break;
            case ActCommand.Buff or ActCommand.ActBuff:
                PutBuff(act);
                break;
        }
    }

    private static void Act(ActPacket act)
    {
        if (NGameManager.sm_GameManager?.FindCardPlayer(act.m_CardSeq) is not { } unit)
            return;
        // A skill key with a row in the table makes this a cast; otherwise m_Param1 below picks a
        // kind of movement.
        if (NDataManager.sm_Instance?.FindSkillData(act.m_SkillKey) is { } skill)
        {
            // Targets that are not in the battle are left out, so the cast may go ahead with an
            // empty list.
            var targets = (act.m_TarPlayers ?? []).Select(NGameManager.sm_GameManager.FindCardPlayer).OfType<NPlayer>().ToList();
            unit.InterpTransform(act.m_Position, act.m_Rotation);
            // The unit's current AI state is cleared before the skill is set, so the order of
            // these calls matters.
            unit.m_Ai.SetAiState_None();
            unit.m_Ai.SetAiState_ImmediatelySkill(skill, targets, act.m_TargetPos);
            return;
        }
        // 1 moves the unit, 2 moves it and sets hold as the next state, and 3 depends on its team;
        // another value does nothing.
        switch (act.m_Param1)
        {
            case 1:
                unit.m_Ai.SetAiState_MoveFoNetPvp(act.m_TargetPos);
                break;
            case 2:
                unit.m_Ai.SetAiState_MoveFoNetPvp(act.m_TargetPos);
                unit.m_Ai.SetAiState_Next(NAiState.AiState_Hold);
                break;
            // The guarded case has to stand before the plain case 3, which takes the units of the
            // other team.
            case 3 when unit.m_TeamFlag == NTeamFlag.User:
                unit.m_Ai.NavMove(act.m_TargetPos);
                break;
            case 3:
                unit.m_Ai.SetAiState_MoveFoNetPvp(act.m_TargetPos);
                break;
        }
    }

    private static void OpenTactics(ulong userSeq)
    {
        if (userSeq == 0 || IDuelTargets.Now.Tactics is not { } tactics)
            return;
        // Ends a pause that is still open, so that the new one starts from Select_None whoever
        // asked for it.
        CloseTactics();
        // The side that asked chooses a hero; the other side only sees that it has to wait.
        if (userSeq == NSession.sm_Session?.SessionSeq)
            tactics.SetTacticalMode(Select_Hero);
        else
            tactics.WaitForOtherTactical(true);
    }

    private static void CloseTactics()
    {
        // A close that comes when no pause is open does nothing.
        if (IDuelTargets.Now.Tactics is { TacticalMode: not Select_None } tactics)
            tactics.SetTacticalMode(Select_None);
    }

    private static void PutBuff(ActPacket act)
    {
        var game = NGameManager.sm_GameManager;
        // For a buff command m_Param1 is the buff's key; both the buff and its caster must be
        // found.
        if (NDataManager.sm_Instance?.FindBuffData(act.m_Param1) is not { } buff || game?.FindCardPlayer(act.m_CardSeq) is not { } caster)
            return;
        // Only the first target counts, and it may be null, as may the skill on the next line.
        var target = act.m_TarPlayers is [var first, ..] ? game.FindCardPlayer(first) : null;
        var skill = NDataManager.sm_Instance.FindSkillData(act.m_SkillKey) is { } row ? new NSkillInstance(row) : null;
        // Buff and ActBuff differ only in the flag compared here, which is true for ActBuff.
        caster.m_Ability.AddBuffInstance(caster, target, buff, skill, null, act.m_TargetPos, act.m_ActCmd == ActCommand.ActBuff, true);
    }

    private void ApplyHits(NGameManager game)
    {
        foreach (var hit in m_DmgPacketList)
        {
            if (game.FindCardPlayer(hit.m_CardSeq) is not { } unit)
                continue;
            // The attacker may be gone by now; the hit still lands, with a null attacker.
            var attacker = game.FindCardPlayer(hit.m_AttackerSeq);
            var row = NDataManager.sm_Instance?.FindSkillData(hit.m_SkillKey);
            // Prefers the attacker's own instance of the skill, then a new one from the table's
            // row, and is null when neither is found.
            var skill = attacker?.m_SkillInven.FindSkillInst(hit.m_SkillKey) ?? (row is null ? null : new NSkillInstance(row));
            var print = hit.m_DealType != NVitalDealType.None;
            // Guarded one by one, so that a hit that fails does not keep the rest from landing.
            Log.Guard(
                () =>
                    unit.RecvTakeDamage(
                        hit.m_CurHP,
                        hit.m_DealType,
                        hit.m_AdDamage,
                        hit.m_ApDamage,
                        hit.m_ApplyBuff,
                        attacker,
                        skill,
                        print
                    ),
                "A relayed hit"
            );
        }
    }

    /// <summary>A summoning buff with the room's number spawns its unit under it, and tells the room nothing more.</summary>
    private void ApplySpawns(NGameManager game, NDataManager tables)
    {
        foreach (var spawn in m_SpawnPacketList)
        {
            if (game.FindCardPlayer(spawn.m_OwnerCardSeq) is not { } owner)
                continue;
            // Unlike the owner, the caster may be missing; the summoning goes on without it.
            var caster = game.FindCardPlayer(spawn.m_CastCardSeq);
            var skill = new NSkillInstance(tables.FindSkillData(spawn.m_SkillKey)) { SkillLevel = spawn.m_SkillLevel };
            var buff = tables.FindBuffData(spawn.m_BuffKey);
            owner.m_Ability.AddBuffInstance(caster, owner, buff, skill, null, spawn.m_Pos, spawn.m_ActiveBuff, true, spawn.m_CardSeq);
        }
    }

    private void ApplyRemovals(NGameManager game)
    {
        foreach (var removal in m_UnSpawnPacketList)
        {
            if (game.FindCardPlayer(removal.m_CardSeq) is not { } unit)
                continue;
            // Life goes to zero before the state changes, so the unit is already without life when
            // it enters Destroy.
            unit.m_Ability.Hp = 0;
            unit.SetPlayerState(NPlayerState.Destroy);
        }
    }

    private void ApplyRevivals(NGameManager game)
    {
        foreach (var revival in m_RevivalPacketList)
            if (game.FindCardPlayer(revival.m_CardSeq) is { } unit)
                Log.Guard(() => NRealTurnBuffInstance.RaiseRelayed(unit, revival.m_Hp), "A relayed revival");
    }

    /// <summary>The room's winner ends the battle for the other side at once, and the room is left.</summary>
    private void ApplyWinner()
    {
        // Zero means that the room has named no winner yet.
        if (m_WinUserSeq == 0)
            return;
        // If the winner is this session's own number, the enemy side is made to lose; any other
        // number makes the player's deck lose.
        if (m_WinUserSeq == NSession.sm_Session?.SessionSeq)
            NEnemyManager.sm_Instance?.ForceLose();
        else
            NDeckManager.sm_Instance?.ForceLose();
        // The fields are reset even when the connection is already gone, so that the same winner
        // is not applied again on the next pass.
        if (m_isConnect)
            Disconnect();
        (m_WinUserSeq, m_JoinedRoom, m_ReadySent) = (0, 0, false);
    }
}
