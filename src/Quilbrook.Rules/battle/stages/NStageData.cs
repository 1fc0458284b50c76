using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>One playable stage of any mode: its cost and pay, scenes, waves and guest heroes.</summary>
public partial class NStageData
{
    [Cell("id")]
    public int m_StageIndex;

    [Cell("needCrystal")]
    public int m_NeedCrystal;
    public int m_InvadeEpicStage;
    public int m_InvadeStage;

    [Cell("clearEXP")]
    public int m_ClearEXP;

    [Cell("clearUserEXP")]
    public int m_ClearUserEXP;

    [Cell("clearGold")]
    public int m_ClearGold;
    public int m_ClearJewel;

    [Cell("stagePathList", Refers = typeof(string))]
    public int m_StageScenePath0,
        m_StageScenePath1,
        m_StageScenePath2,
        m_StageScenePath3,
        m_StageScenePath4;

    [Cell("world", As.Optional)]
    public NAdvStageDepth m_World;

    [Cell("chapter", As.Optional)]
    public int m_Chapter;

    /// <summary>The stage's number in its chapter, or its floor in a tower.</summary>
    [Cell("slot", As.Optional)]
    public int m_Slot;

    [Cell("levelOfDifficulty")]
    public NLevelOfDifficulty m_LevelOfDifficulty;

    [Cell("rewardId", Refers = typeof(NRewardData))]
    public int m_RewardDataId;
    public int m_WaveRewardId1,
        m_WaveRewardId2,
        m_WaveRewardId3,
        m_WaveRewardId4;

    [Cell("startCutScene", Refers = typeof(NCutSceneData))]
    public int m_StartCutSceneId;

    [Cell("waveClearCutScene", Refers = typeof(NCutSceneData))]
    public int m_WaveClearCutSceneId;

    [Cell("stageLevel")]
    public int m_StageLevel;
    public int m_SkillLevel;

    [Cell("stagePower")]
    public int m_StagePower;

    [Cell("gameMode", Parser = nameof(StrToGameMode))]
    public NGameMode m_GameMode;

    [Cell("spawnTroopList/spawnTroop", As.Section)]
    public NSpawnTroopData? m_SpawnWaveTroop0,
        m_SpawnWaveTroop1,
        m_SpawnWaveTroop2;

    [Cell("overrideDeckList/overrideDeck", As.Section)]
    public NOverrideDeck? m_OverrideDeck0,
        m_OverrideDeck1,
        m_OverrideDeck2,
        m_OverrideDeck3,
        m_OverrideDeck4;

    public NRewardData? m_RewardData => NDataManager.sm_Instance?.FindRewardData(m_RewardDataId);
    public List<NOverrideDeck> m_OverrideDeckIdxList =>
        [.. new[] { m_OverrideDeck0, m_OverrideDeck1, m_OverrideDeck2, m_OverrideDeck3, m_OverrideDeck4 }.OfType<NOverrideDeck>()];
    public List<NSpawnTroopData> m_SpawnWaveTroopList =>
        [.. new[] { m_SpawnWaveTroop0, m_SpawnWaveTroop1, m_SpawnWaveTroop2 }.OfType<NSpawnTroopData>()];

    /// <summary>
    /// The count of <see cref="m_SpawnWaveTroopList"/>, without making the list: a fight asks it in every frame, and the list
    /// made anew some six hundred bytes a frame.
    /// </summary>
    public int WaveCount => (m_SpawnWaveTroop0 is null ? 0 : 1) + (m_SpawnWaveTroop1 is null ? 0 : 1) + (m_SpawnWaveTroop2 is null ? 0 : 1);

    /// <summary>The wave of <see cref="m_SpawnWaveTroopList"/> at the index, or null, without making the list.</summary>
    public NSpawnTroopData? WaveAt(int index)
    {
        foreach (var wave in (ReadOnlySpan<NSpawnTroopData?>)[m_SpawnWaveTroop0, m_SpawnWaveTroop1, m_SpawnWaveTroop2])
            if (wave is not null && index-- == 0)
                return wave;
        return null;
    }

    public List<int> m_StageScenePathList =>
        Given(m_StageScenePath0, m_StageScenePath1, m_StageScenePath2, m_StageScenePath3, m_StageScenePath4);

    public static NGameMode StrToGameMode(string str) => EnumNames.Parse<NGameMode>(str);

    /// <summary>
    /// The ids that are set, in order. A plain loop, where the query's iterator over the ids was compiled on the main thread
    /// in the frame that first showed a stage's foes.
    /// </summary>
    internal static List<int> Given(params int[] ids)
    {
        var given = new List<int>(ids.Length);
        foreach (var id in ids)
            if (id > 0)
                given.Add(id);
        return given;
    }

    /// <param name="wave">Counted from 0.</param>
    public NRewardData? WaveRewardData(int wave) =>
        new[] { m_WaveRewardId1, m_WaveRewardId2, m_WaveRewardId3, m_WaveRewardId4 }.ElementAtOrDefault(wave) is > 0 and var id
            ? NDataManager.sm_Instance?.FindRewardData(id)
            : null;

    public string GetStageScenePath(int idx) => NDataManager.StringOf(m_StageScenePathList.ElementAtOrDefault(idx));

    public string GetLoadType(int idx) => Path.GetFileNameWithoutExtension(GetStageScenePath(idx));

    public bool ExistPlayerClass(int playerClass) => m_SpawnWaveTroopList.Any(wave => wave.FindCardDataByClass(playerClass) != null);

    public bool CheckEpic() => m_StageIndex is >= 3000 and <= 4000;

    /// <summary>The troop that the player takes into the stage.</summary>
    public TroopType GetDeckTroopType() =>
        m_GameMode switch
        {
            NGameMode.Invade => TroopType.Troop_Invade,
            NGameMode.Infinity => TroopType.Troop_Tower,
            NGameMode.Dragon => TroopType.Troop_Dragon,
            NGameMode.GuildWar => TroopType.Troop_GuildWar,
            NGameMode.DeathTemple => TroopType.Troop_DeathTemple,
            NGameMode.Challenge or NGameMode.PvPFriend => TroopType.Troop_Pvp,
            NGameMode.GameView => TroopType.None,
            NGameMode.Raid or NGameMode.Event_Raid => TroopType.Troop_Raid,
            NGameMode.Story => TroopType.Troop_Story,
            NGameMode.RoadTrial => TroopType.Troop_RoadTrial,
            NGameMode.Arena => TroopType.Troop_Arena,
            NGameMode.Babel => TroopType.Troop_Babel,
            NGameMode.PvPManual => TroopType.Troop_PvpManual,
            _ => TroopType.Troop_Base,
        };

    [Cell("skillLevel")]
    private void SetSkillLevel(int level) => m_SkillLevel = (byte)level;

    [Cell("waveRewardList/waveReward", As.Section)]
    private void SetWaveReward(WaveReward reward) =>
        _ = reward.Wave switch
        {
            1 => m_WaveRewardId1 = reward.RewardId,
            2 => m_WaveRewardId2 = reward.RewardId,
            3 => m_WaveRewardId3 = reward.RewardId,
            4 => m_WaveRewardId4 = reward.RewardId,
            _ => 0,
        };

    /// <summary>Whether the stage's rewards give the item.</summary>
    public bool RewardsItem(int itemIndex) =>
        (m_RewardData?.m_Rewards ?? []).Exists(entry =>
            entry.Reposit == NRewardReposit.ItemInven && entry.GetItems()?.Any(item => item?.m_ItemIndex == itemIndex) == true
        );

    internal sealed class WaveReward
    {
        [Cell("wave")]
        public int Wave = -1;

        [Cell("rewardId", Refers = typeof(NRewardData))]
        public int RewardId = -1;
    }
}
