using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Carries the player's attempt at a stage from the start button, across the scene changes, to its result.</summary>
public partial class NStageInstance : Component, IAccountStore, IStageStanding
{
    /// <summary>How far one skill macro has run.</summary>
    public sealed class NSkillMacroProcInfo
    {
        public float m_ProcTime;
        public int m_MacroStep;

        public void Clear() => (m_ProcTime, m_MacroStep) = (0, 0);

        /// <summary>Goes on to the next entry, and from the last back to the first.</summary>
        public void NextStep(List<NetSkillMacroInfo>? macroInfoList)
        {
            m_ProcTime = 0;
            if (++m_MacroStep >= macroInfoList?.Count)
                m_MacroStep = 0;
        }
    }

    public static NStageInstance? sm_Instance => Current<NStageInstance>.Instance;

    /// <summary>The row of the stage that is being attempted.</summary>
    public static NStageData? Stage => sm_Instance?.TryGameData.m_TryStageData;

    /// <summary>The index of the stage being tried, or null.</summary>
    public static int? StageIndex => Stage?.m_StageIndex;

    public readonly NSkillMacroProcInfo[] m_SkillMacroProcInfo = [new(), new()];

    private NTryGameData _tryGameData = new();
    private NResultGameData _resultGameData = new();
    private NetStageInfo _baseStageInfo = new();
    private NDopingGrade _tryDoping;
    private int _tryCrystalChapter;
    private int _tryMainStory;
    private int _trySubStory;
    private int _lastClearStageIdx;
    private string[]? _decklives;
    private DateTime m_StageStartTime;

    public ref NTryGameData TryGameData => ref _tryGameData;
    public ref NResultGameData ResultGameData => ref _resultGameData;

    /// <summary>The account's progress as the login reported it.</summary>
    public ref NetStageInfo BaseInfo => ref _baseStageInfo;

    public ref NDopingGrade TryDoping => ref _tryDoping;
    public ref int TryCrystalChapter => ref _tryCrystalChapter;
    public ref int TryMainStoryIndex => ref _tryMainStory;
    public ref int TrySubStoryIndex => ref _trySubStory;
    public ref int LastClearStage => ref _lastClearStageIdx;

    /// <summary>The card sequences, as text, of the heroes that were standing at the end.</summary>
    public ref string[]? Deck_Lives => ref _decklives;

    /// <summary>When the server accepted the start, on the server's clock.</summary>
    public DateTime StartGameTime => m_StageStartTime;

    /// <summary>One wave of the attempted stage.</summary>
    public static NSpawnTroopData? WaveRow(int wave) => Stage?.WaveAt(wave);

    public static bool CheckSpawnCardInst(NStageData? stageData, NCardInstance? cardInst) =>
        stageData is not null && cardInst?.GetPeriodEndCheck() == false;

    public void KeepResult(NetGameResultInfo? result)
    {
        ResultGameData.Clear();
        ResultGameData.baseInfo = result;
    }

    public void Clear()
    {
        (BaseInfo, TryGameData, ResultGameData) = (new(), new(), new());
        LastClearStage = TryMainStoryIndex = TrySubStoryIndex = 0;
        ClearDopping();
    }

    public void ClearDopping() => TryDoping = NDopingGrade.None;

    /// <summary>Opens the battle, or first the stage's opening cut scene, whose end calls this again.</summary>
    public void StageStart()
    {
        m_StageStartTime = NSession.TimeNow;
        var opensWithCutScene =
            TryGameData is { m_TryGameState: NTryGameState.TryGameState_None, m_TryStageData.m_StartCutScene: not null };
        TryGameData.m_TryGameState = opensWithCutScene ? NTryGameState.TryGameState_StartCutScene : NTryGameState.TryGameState_Game;
        SaveDeckExp();
        foreach (var macro in m_SkillMacroProcInfo)
            macro.Clear();
        GoTo(opensWithCutScene ? NSceneStage.SceneStage_CutSceneLoading : NSceneStage.SceneStage_GameLoading);
    }

    /// <summary>The battle's notice that it has begun; the attempt is fully set up by then.</summary>
    public void ApplyGameStart() { }

    /// <summary>Asks for whatever is stale about the deck and its leader; true when a request went out.</summary>
    public bool Request_InGameCardInfos(TroopType troop_type)
    {
        if (NCardTroopInven.sm_Instance is not { } troops)
            return false;

        var master = NUserInstance.sm_Instance?.MasterCardInst;
        var needsLeader =
            master is { m_DirtyFlag: true } && troops.GetTroop(troop_type, out _)?.Any(hero => hero.Card_Seq == master.Card_Seq) != true;
        if (needsLeader)
            NSession.Request(session => session.Process_CardDetailInfo(master!.Card_Seq));
        return troops.Request_TroopsDetailInfo(troop_type) || needsLeader;
    }

    private static void GoTo(NSceneStage stage)
    {
        NSession.sm_Session?.m_ToSceneStage = stage;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage();
    }
}
