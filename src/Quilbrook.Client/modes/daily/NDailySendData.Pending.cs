/*
 * Holds a chosen dungeon and difficulty, with no stage data behind them.
 */
namespace Quilbrook.Modes;

public partial class NDailySendData
{
    public NDailyDungeonData? m_selectDaily;

    public NLevelOfDifficulty m_Difficulty;

    public NDailyDungeonStageData? GetStageData() => null;
}
