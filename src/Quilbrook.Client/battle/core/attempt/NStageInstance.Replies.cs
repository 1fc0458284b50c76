/*
 * Passes each mode's accepted start straight to StageStart, which stamps the start time, snapshots
 * the deck's experience and loads either the opening cut scene or the battle.
 */
namespace Quilbrook.Battle;

// The server has accepted a start. Whatever the mode, the battle opens in the same way.
public partial class NStageInstance
{
    /// <summary>
    /// No mode is handed over: StageStart works from TryGameData, and SaveDeckExp picks the deck by
    /// the mode of its stage, so the attempted stage has to be set before the reply arrives.
    /// </summary>
    public void OnProcess_AdventureStart() => StageStart();

    public void OnProcess_EventAdvCollectionStart() => StageStart();

    public void OnProcess_EventStart() => StageStart();

    public void OnProcess_CrystalDungeonStart() => StageStart();

    public void OnProcess_QuestStageStart() => StageStart();

    public void OnProcess_StoryStart() => StageStart();

    public void OnProcess_DailyDungeonStart() => StageStart();

    public void OnProcess_InfinityTowerStart() => StageStart();

    public void OnProcess_InfinityGoldStart() => StageStart();

    public void OnProcess_BabelStart() => StageStart();

    public void OnProcess_RaidStart() => StageStart();

    public void OnProcess_RoadTrialStart() => StageStart();

    public void OnProcess_SurvivalStart() => StageStart();

    public void OnProcess_PvpStart() => StageStart();

    public void OnProcess_PvpManualStart() => StageStart();

    public void OnProcess_ArenaStart() => StageStart();

    public void OnProcess_InvadeStart() => StageStart();

    public void OnProcess_GuildWarStart() => StageStart();

    public void OnProcess_GuildInvadeStart() => StageStart();
}
