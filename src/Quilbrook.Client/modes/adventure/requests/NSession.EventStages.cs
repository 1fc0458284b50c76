/*
 * Starts an event stage and reports its end, using the same attempt, drop and result helpers as
 * adventures but keeping its progress under a stage depth of its own.
 */
using Quilbrook.Battle;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// Event stages are fought like adventures, without stars, wave reports or repeat play.
public partial class NSession
{
    public IEnumerator Process_EventStart() =>
        Send(
            new WebPacket.EventStageStart { SendPacket = { stage_index = StageIndex, select_troops_no = TroopNo } },
            reply =>
            {
                Attempt.m_GameKey = reply.game_key;
                ApplyDrops(reply.drop_reward_info, reply.trap_drop_reward_info);
                Attempt.m_WaveTrapList = reply.wave_trap_list;
                IBattleTargets.Now.Stage.OnProcess_EventStart();
            }
        );

    public IEnumerator Process_EventClear(float waitTime, NGameResult gameResult)
    {
        // Runs at the call, since this method has no yield; only what Send returns waits for the
        // coroutine.
        BeginReport(gameResult);
        var call = new WebPacket.EventStageClear { SendPacket = { result = NewPlainResult(gameResult) } };
        // Decks are sent only for a win with a deck at hand; otherwise this step leaves both
        // unset, which Won checks for before it remembers who is standing.
        if (gameResult == NGameResult.CLEAR && IBattleTargets.Now.Deck is { } side)
            (call.SendPacket.lives_deck, call.SendPacket.death_deck) = SplitUnits(side);
        return Send(call, reply => Conclude(gameResult, waitTime, () => Won(reply)));

        void Won(WebPacket.EventStageClear.Response reply)
        {
            if (call.SendPacket.lives_deck is { } standing)
                RememberStanding(standing);
            ApplyResult(reply.game_result);
            IAdventureTargets.Now.User.SetStageDepth(NStageDepth.Event, (int)StageIndex);
            ApplyExperience(reply.cardInfoList);
        }
    }
}
