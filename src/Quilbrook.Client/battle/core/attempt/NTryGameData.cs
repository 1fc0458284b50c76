namespace Quilbrook.Battle;

/// <summary>How far an attempt at a stage has come.</summary>
public enum NTryGameState
{
    TryGameState_None,
    TryGameState_StartCutScene,
    TryGameState_Game,
    TryGameState_ClearCutScene,
}

/// <summary>The player's current attempt at a stage: its row, and what the server has decided for it.</summary>
public sealed partial class NTryGameData
{
    /// <summary>The drops that are due. Each flag says that its drop has been dealt to a monster.</summary>
    public sealed class NDropInfo
    {
        public bool m_DropGold;
        public bool m_DropGoldFlag;
        public bool m_DropRuby;
        public bool m_DropRubyFlag;
        public int[]? m_DropCardList;
        public int[]? m_DropItemList;
        public bool[]? m_DropCardFlagList;
        public bool[]? m_DropItemFlagList;
    }

    /// <summary>The drops of the stage's own monsters, and of those that spring from traps.</summary>
    public readonly NDropInfo m_DropInfo = new();
    public readonly NDropInfo m_EpicDropInfo = new();

    public NTryGameState m_TryGameState;
    public NStageData? m_TryStageData;

    /// <summary>Which of the stage's scenes is played.</summary>
    public int m_RandStageIdx;

    /// <summary>Given by the start's answer, and expected back with the result.</summary>
    public string? m_GameKey;

    /// <summary>The server wants the digests of the data files with the next result.</summary>
    public bool m_HackCheck;

    /// <summary>The player wants to see the adventure's cut scenes.</summary>
    public bool m_ShowStory;

    /// <summary>The heroes that the attempt may award, for the loading screen to preload.</summary>
    public List<uint>? m_RewardCardIndexList;

    /// <summary>The trap of each wave, 0 for none.</summary>
    public List<int>? m_WaveTrapList;

    /// <summary>Setting a stage also draws one of its scenes.</summary>
    public NStageData? TryStageData
    {
        get => m_TryStageData;
        set
        {
            m_TryStageData = value;
            if (value is not null)
                m_RandStageIdx = Rng.Range(0, value.m_StageScenePathList?.Count() ?? 0);
        }
    }

    public void Clear()
    {
        (m_TryGameState, m_GameKey, m_TryStageData, m_RandStageIdx) = (NTryGameState.TryGameState_None, "", null, 0);
        m_TryQuestData = null;
        ClearDropFlag();
    }

    public void ClearDropFlag()
    {
        m_WaveTrapList?.Clear();
        m_DropInfo.m_DropGoldFlag = m_DropInfo.m_DropRubyFlag = false;
        m_DropInfo.m_DropCardFlagList = m_DropInfo.m_DropItemFlagList = null;
    }

    /// <summary>Whether an ordinary drop still waits for a monster to carry it.</summary>
    public bool ExistDrop() =>
        m_DropInfo is { m_DropGold: true, m_DropGoldFlag: false } or { m_DropRuby: true, m_DropRubyFlag: false }
        || m_DropInfo.m_DropCardFlagList?.Contains(false) == true
        || m_DropInfo.m_DropItemFlagList?.Contains(false) == true;
}
