using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.User;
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
                NUserInstance.sm_Instance?.Gold = reply.total_gold;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                ApplyDrops(reply.drop_reward_info, reply.trap_drop_reward_info);
                Attempt.m_WaveTrapList = reply.wave_trap_list;
                NStageInstance.sm_Instance?.OnProcess_AdventureStart();
            },
            failed: () =>
            {
                if (IsRepeatingAdventure)
                    NRepeatGameInven.sm_Instance?.StopRepeatGame();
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
                ApplyExperience(reply.cardInfoList, countsForRepeat: true);
                NStageInstance.sm_Instance?.UpdateWaveDeckExp();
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
                if (wealthType == WealthType.Diamond)
                    NUserInstance.sm_Instance?.Diamond = reply.diamond;
                else if (wealthType == WealthType.Ruby)
                    NUserInstance.sm_Instance?.Ruby = reply.ruby;
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                ResumeBattle();
            }
        );

    private static bool IsRepeatingAdventure => NRepeatGameInven.sm_Instance?.IsRepeatGame(NGameMode.Adventure) == true;

    private static void SetEpicSpawnCharge(int charge) =>
        NAdventureInven.sm_Instance?.SetEpicSpawnCharge(MapPage.Saved.Chapter, MapPage.Saved.Difficulty, charge);

    private static void ResumeBattle()
    {
        NPanelGameOver.sm_Instance?.RecoverScreen();
        if (NDeckManager.sm_Instance is { } side)
            side.StartRoutine(side.RebirthDeckCo());

        // The lost battle was counted, and will be again when it ends.
        NRepeatGameInven.sm_Instance?.Update_RepeatGame(StopOption.RepeatCount, -1);
        NTacticalSystemGui.sm_Instance?.InitTacticalPoint();
        NSceneGameRootGui.sm_Instance?.UpdateAutoRepeat();
        NNotice.Show("Message_Continue");
    }
}
