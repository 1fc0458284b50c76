/*
 * Moves the adventure's progress to a chosen stage, charges epic dungeons and reports a changed
 * chance of epic monsters. Snatch_StageClear turns chapter, slot and difficulty into one stage
 * index, which is what command_setstage reads. The dungeon commands check the dungeon and limit
 * the charge in both halves, once before the parameters are rewritten and again when the charge is
 * stored. As elsewhere in the console, a Snatch_ method returns an empty string to accept and a
 * message to refuse.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;
using static NCheat.NCheatCommander;

namespace Quilbrook.DevTools;

// The adventure's progress, its crystal dungeons and their epic monsters.
public partial class NCheatManager
{
    private const string NoStage = "스테이지 정보 찾을 수 없음";
    private const string NoEpicDungeons = "에픽던전 관리자 없음";
    private const string UnknownEpicDungeon = "알 수 없는 에픽 던전";

    /// <summary>The worlds whose last stage "openallmap" looks for, the furthest first.</summary>
    private static readonly int[] WorldsFromLast = [3, 2, 1];

    /// <summary>Turns the stage that the parameters name into its index.</summary>
    public string Snatch_StageClear(NCheatCommand command)
    {
        if (NDataManager.sm_Instance is not { } tables)
            return NoStage;
        // Only "gostageclear" takes a stage from the parameters; another command routed here gets
        // the last adventure stage and needs none.
        if (command.command == "gostageclear" && command.param_count == 0)
            return "인자 값 없음";
        var stage = command.command == "gostageclear" ? ChosenStage(tables, command) : LastAdventureStage(tables);
        // Both lookups give 0 when no stage fits, so this one test covers an unknown stage and a
        // wrong number of parameters.
        if (stage <= 0)
            return NoStage;
        command.SetParams(stage);
        return "";
    }

    /// <summary>
    /// Takes the first world that has a last stage at epic difficulty. If world 3 gives 0 and world
    /// 2 gives 240, the result is 240 and world 1 is not asked; if none has one, it is 0.
    /// </summary>
    private static int LastAdventureStage(NDataManager tables) =>
        WorldsFromLast.Select(world => tables.GetLastStageIndex(world, (int)NLevelOfDifficulty.Epic)).FirstOrDefault(stage => stage > 0);

    /// <summary>By chapter; by chapter and slot; or by chapter, slot and difficulty. The player's last world and difficulty fill in.</summary>
    private static int ChosenStage(NDataManager tables, NCheatCommand command)
    {
        var user = NUserInstance.sm_Instance;
        // Without a user both fall back to 0, and the lookup decides whether a stage fits that.
        var (world, difficulty) = ((int)(user?.LastAdvWorld ?? 0), (int)(user?.LastLevelOfDifficulty ?? 0));
        var (chapter, slot) = (command.ParamToInt32(0), command.ParamToInt32(1));
        // The count of parameters decides the meaning. One uses the last world and difficulty, two
        // use the last difficulty, and three use neither. Any other count gives 0.
        return command.param_count switch
        {
            1 => tables.GetLastStageIndex(chapter, difficulty, world),
            2 => tables.FindStageData(chapter, slot, difficulty)?.m_StageIndex ?? 0,
            3 => tables.FindStageData(chapter, slot, command.ParamToInt32(2))?.m_StageIndex ?? 0,
            _ => 0,
        };
    }

    /// <summary>Sets the adventure's progress to the stage, whether it is further or not.</summary>
    public void command_setstage(NCheatCommand command)
    {
        if (NUserInstance.sm_Instance is not { } user)
        {
            Reply("{0}: " + NoUser, command.command);
            return;
        }
        // By now the first parameter is the stage index that Snatch_StageClear worked out, no
        // longer a chapter.
        var stage = command.ParamToInt32(0);
        user.SetStageDepth(NStageDepth.Adventure, stage, check_clear: false);
        Reply("{0}: 모험 클리어 {1}으로 변경", command.command, stage);
    }

    public string Snatch_EpicCharge(NCheatCommand command)
    {
        if (NCrystalInven.sm_Instance is null)
            return NoEpicDungeons;
        if (NDataManager.sm_Instance?.FindEpicDungeonData(command.ParamToInt32(0)) is null)
            return UnknownEpicDungeon;
        // The charge is limited, not refused: 150 becomes 100 and -5 becomes 0.
        command.SetParams(command.ParamToInt32(0), Maths.Clamp(command.ParamToInt32(1), 0, MaxCharge));
        return "";
    }

    public void command_epicd(NCheatCommand command)
    {
        if (NCrystalInven.sm_Instance is not { } dungeons)
        {
            Reply(NoEpicDungeons);
            return;
        }
        // The dungeon is looked up again, so an unknown index leaves the charges untouched.
        if (NDataManager.sm_Instance?.FindEpicDungeonData(command.ParamToInt32(0)) is not { } dungeon)
        {
            Reply(UnknownEpicDungeon);
            return;
        }
        dungeons.SetCrystalChargePoint(dungeon.m_Index, Maths.Clamp(command.ParamToInt32(1), 0, MaxCharge));
        Reply("에픽던전 충전 완료!\n화면 갱신이 필요합니다");
    }

    /// <summary>
    /// Passes on chapter, difficulty and percentage as whole numbers, with no check of their range.
    /// </summary>
    public string Snatch_EpicChance(NCheatCommand command)
    {
        command.SetParams(command.ParamToInt32(0), command.ParamToInt32(1), command.ParamToInt32(2));
        return "";
    }

    /// <summary>
    /// Changes nothing in the client; it only reports the three numbers.
    /// </summary>
    public void command_epicchance(NCheatCommand command) =>
        Reply(
            "에픽몬스터 등장 확률 변경, 챕터: {0}, 난이도: {1}, 확률: {2}%",
            command.ParamToInt32(0),
            command.ParamToInt32(1),
            command.ParamToInt32(2)
        );

    /// <summary>A crystal dungeon is charged in percent.</summary>
    private const int MaxCharge = 100;
}
