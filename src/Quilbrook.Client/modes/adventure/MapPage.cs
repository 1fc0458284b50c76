using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>What the adventure map shows at one time: a chapter of a world, at a difficulty.</summary>
public readonly record struct MapPage(NAdvStageDepth World, int Chapter, NLevelOfDifficulty Difficulty)
{
    public static readonly MapPage First = new(NAdvStageDepth.World1, 1, NLevelOfDifficulty.Easy);

    /// <summary>The page at which the account has left the map.</summary>
    public static MapPage Saved =>
        NUserInstance.sm_Instance is { } user ? new(user.LastAdvWorld, user.LastChapter, user.LastLevelOfDifficulty) : First;

    /// <summary>The highest cleared stage. Stages are numbered in play order, through all worlds and difficulties.</summary>
    public static int Progress => NUserInstance.sm_Instance?.GetStageDepth(NStageDepth.Adventure) ?? 0;

    public bool IsEpic => Difficulty == NLevelOfDifficulty.Epic;

    /// <summary>The whole world is cleared at this difficulty.</summary>
    public bool IsWorldCleared => NUserInstance.sm_Instance?.IsClearAdventure(World, Difficulty) == true;

    public NWorldData? WorldRow => NDataManager.sm_Instance?.FindWorldDataMap((int)World);

    /// <summary>The world is not released yet, and so open to staff only.</summary>
    public bool IsWorldLocked => WorldRow is { m_LockWorkd: true } && !IsStaff;

    public static bool IsStaff => NUserInstance.sm_Instance?.m_UserType >= UserType.QA;

    public static MapPage Of(NStageData stage) => new(stage.m_World, stage.m_Chapter, stage.m_LevelOfDifficulty);

    public NStageData? StageAt(int slot) => NDataManager.sm_Instance?.FindStageData(Chapter, slot, (int)Difficulty);

    /// <summary>Makes this the account's page, without writing the preferences.</summary>
    public void Save()
    {
        if (NUserInstance.sm_Instance is { } user)
            (user.LastAdvWorld, user.LastChapter, user.LastLevelOfDifficulty) = this;
    }
}
