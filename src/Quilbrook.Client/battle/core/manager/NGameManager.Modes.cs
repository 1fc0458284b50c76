/*
 * Derives the mode, difficulty figures, return screen and currency of a battle from the stage row
 * that NStageInstance holds at the moment of the call. GetGameMode feeds both switches, where a
 * mode without an arm of its own, None included, leads to the lobby and costs no currency. The two
 * lists differ: Quest consumes crystals, yet returns to the lobby. CheckMD5 works on the attempt's
 * data instead and changes it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Battle;

// What depends on the mode and the row of the attempted stage.
public partial class NGameManager
{
    public NGameMode GetGameMode() => NStageInstance.Stage?.m_GameMode ?? NGameMode.None;

    public int GetStageIndex() => NStageInstance.Stage?.m_StageIndex ?? 0;

    public float GetStageFactorByGameMode() => NStageInstance.Stage?.m_Chapter ?? 0;

    /// <summary>
    /// The world counts in the adventure alone; another mode gives 0, even if its row names a
    /// world.
    /// </summary>
    public float GetStageWorldByGameMode() => NStageInstance.Stage is { m_GameMode: NGameMode.Adventure } stage ? (int)stage.m_World : 0;

    /// <summary>
    /// Shifted by one to keep 0 for a missing stage: a difficulty with the value 0 gives 1.
    /// </summary>
    public float GetStageDifficultByGameMode() => NStageInstance.Stage is { } stage ? (int)stage.m_LevelOfDifficulty + 1 : 0;

    /// <summary>The mode's own screen, to which the results lead back.</summary>
    public NSceneStage GetSceneStage() =>
        GetGameMode() switch
        {
            NGameMode.Adventure or NGameMode.CrystalDungeon => SceneStage_Aventure,
            NGameMode.Invade => SceneStage_Invade,
            NGameMode.Infinity or NGameMode.Dragon => SceneStage_InfiniteSelect,
            NGameMode.GuildWar => SceneStage_Guild,
            NGameMode.Challenge or NGameMode.PvPFriend => SceneStage_Challenge,
            NGameMode.DailyDungeon => SceneStage_Daily,
            NGameMode.Raid or NGameMode.Event_Raid => SceneStage_Raid,
            NGameMode.DeathTemple => SceneStage_Survival,
            NGameMode.Story => SceneStage_Story,
            NGameMode.Arena => SceneStage_Arena,
            NGameMode.Babel => SceneStage_Babel,
            NGameMode.RoadTrial => SceneStage_RoadTrial,
            NGameMode.PvPManual => SceneStage_ChallengeManual,
            _ => SceneStage_Lobby,
        };

    /// <summary>The currency that the mode consumes.</summary>
    public WealthType GetWealthByMode() =>
        GetGameMode() switch
        {
            NGameMode.Adventure or NGameMode.CrystalDungeon or NGameMode.Quest or NGameMode.Story => WealthType.Crystal,
            NGameMode.Babel or NGameMode.Event_AdvCollect or NGameMode.Event_Raid => WealthType.Crystal,
            NGameMode.Invade => WealthType.Flag,
            NGameMode.Infinity or NGameMode.Dragon => WealthType.LightKey,
            NGameMode.DeathTemple => WealthType.Skull,
            NGameMode.Challenge or NGameMode.PvPManual => WealthType.Dagger,
            NGameMode.RoadTrial => WealthType.RedKey,
            NGameMode.Arena => WealthType.ChallengeTicket,
            _ => WealthType.None,
        };

    /// <summary>The digests of the data files, for the one result request of an attempt whose start asked for them.</summary>
    public List<string>? CheckMD5()
    {
        if (NStageInstance.sm_Instance?.TryGameData is not { m_HackCheck: true } attempt)
            return null;
        // The flag is used up before the digests are fetched, so a second call for the same
        // attempt returns null unless something sets it again.
        attempt.m_HackCheck = false;
        return NDataManager.sm_Instance?.GetXmlMd5List();
    }
}
