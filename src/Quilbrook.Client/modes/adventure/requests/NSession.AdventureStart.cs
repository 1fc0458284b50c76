/*
 * Opens an adventure battle, reports its waves, and pays to carry on a lost one, each by a request
 * whose reply updates the shared battle and account state. The start stores the game key in
 * Attempt, and the later requests send it back with the stage index. ResumeBattle corrects the
 * repeat count before the battle goes on.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using static Quilbrook.Battle.NRepeatGameInven;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

// Opening an adventure battle and carrying it on.
public partial class NSession
{
    public IEnumerator Process_AdventureStart() =>
        Send(
            new WebPacket.AdventureStart(),
            request =>
            {
                (request.stage_index, request.select_troops_no) = (StageIndex, TroopNo);
                request.consecutivelyPlay = (byte)(IsRepeatingAdventure ? 1 : 0);
            },
            reply =>
            {
                SetEpicSpawnCharge(reply.epic_monster_charge);
                (Attempt.m_GameKey, Attempt.m_HackCheck, Attempt.m_RewardCardIndexList) = (
                    reply.game_key,
                    reply.check,
                    reply.rewardCardIndexList
                );
                ApplyCrystals(reply.CrystalCount);
                var targets = IAdventureTargets.Now;
                targets.User.Gold = reply.total_gold;
                targets.TopMenu?.UpdatePanelTopMenu();
                ApplyDrops(reply.drop_reward_info, reply.trap_drop_reward_info);
                Attempt.m_WaveTrapList = reply.wave_trap_list;
                // Comes last, when the key, reward cards, drops and wave traps that the reply
                // brought have been handed over.
                IBattleTargets.Now.Stage.OnProcess_AdventureStart();
            },
            failed: () =>
            {
                // A start that failed leaves no battle whose end could carry the run on, so the
                // run is stopped here.
                if (IsRepeatingAdventure)
                    IBattleTargets.Now.Run.StopRepeatGame();
            }
        );

    /// <summary>Reports a wave that another follows, while the battle goes on.</summary>
    public IEnumerator Process_AdventureWaveClear(int waveIdx) =>
        Send(
            new WebPacket.AdventureWaveClear { IsScreenCover = false },
            request =>
            {
                (request.game_key, request.stage_index, request.wave_num) = (Attempt.m_GameKey, StageIndex, (ushort)waveIdx);
                (request.lives_deck, request.death_deck) = SplitDeck(BaseDeck);
            },
            reply =>
            {
                // Applied before UpdateWaveDeckExp, so that the stage is told only after the new
                // experience has been taken in.
                ApplyExperience(reply.cardInfoList, countsForRepeat: true);
                IBattleTargets.Now.Stage.UpdateWaveDeckExp();
            }
        );

    /// <summary>Pays for reviving a side that has lost.</summary>
    public IEnumerator Process_AdventureContinue(NGameMode gameMode, WealthType wealthType) =>
        Send(
            new WebPacket.GameContinue(),
            request =>
                (request.gameMode, request.wealthType, request.game_key, request.stage_index) = (
                    gameMode,
                    wealthType,
                    Attempt.m_GameKey,
                    StageIndex
                ),
            reply =>
            {
                var targets = IAdventureTargets.Now;
                // Only the balance of the currency paid with is taken from the reply; the other
                // stays as it is, and a different wealth type changes neither.
                if (wealthType == WealthType.Diamond)
                    targets.User.Diamond = reply.diamond;
                else if (wealthType == WealthType.Ruby)
                    targets.User.Ruby = reply.ruby;
                targets.TopMenu?.UpdatePanelTopMenu();
                ResumeBattle(targets);
            }
        );

    private static bool IsRepeatingAdventure => IBattleTargets.Now.Run.IsRepeatGame(NGameMode.Adventure);

    /// <summary>
    /// Takes chapter and difficulty from the map's saved page, not from the stage fought, so
    /// callers must run it before that page can change.
    /// </summary>
    private static void SetEpicSpawnCharge(int charge) =>
        IAdventureTargets.Now.Adventure.SetEpicSpawnCharge(MapPage.Saved.Chapter, MapPage.Saved.Difficulty, charge);

    /// <summary>
    /// With the counter at 6 after the loss, taking 1 off gives 5, and the battle's later end makes
    /// it 6 again, so a revived battle uses up one of the limit, not two.
    /// </summary>
    private static void ResumeBattle(IAdventureTargets targets)
    {
        var battle = IBattleTargets.Now;
        // The lost battle was counted, and will be again when it ends.
        battle.Run.Update_RepeatGame(StopOption.RepeatCount, -1);
        battle.ResumeLostBattle();
        targets.Notice("Message_Continue");
    }
}
