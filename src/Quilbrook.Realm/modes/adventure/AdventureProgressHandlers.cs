namespace Quilbrook.Realm;

/// <summary>Reading the adventure's progress.</summary>
public static class AdventureProgressHandlers
{
    public static void AddToLogin(Player player, UserLogin.Response reply)
    {
        reply.stage_info.adv_step = player.State<AdventureProgress>().HighestStage;
        reply.user_info.highest_clear_advstage_index = (uint)reply.stage_info.adv_step;
    }

    public static AdventureCrystalInfo.Response Chapter(Player player, AdventureCrystalInfo.Request request)
    {
        var progress = player.State<AdventureProgress>();
        var chapter = progress.Chapters.GetValueOrDefault(request.chapter_index) ?? new();
        var stages = Enumerable
            .Range(1, byte.MaxValue)
            .Select(slot => Tables.FindStageData(request.chapter_index, slot, (int)request.difficulty))
            .TakeWhile(stage => stage is not null);
        return new()
        {
            last_stage_index = progress.HighestStage,
            charge_point = chapter.ChargePoint,
            last_dungeon_open_time = chapter.DungeonOpened,
            epic_monster_charge = chapter.EpicCharge.GetValueOrDefault(request.difficulty),
            clear_star = string.Join(',', stages.Select(stage => progress.Stars.GetValueOrDefault(stage!.m_StageIndex))),
            star_reward1 = Taken(1),
            star_reward2 = Taken(2),
            star_reward3 = Taken(3),
            star_reward4 = Taken(4),
            star_reward5 = Taken(5),
        };

        bool Taken(int step) => chapter.StarRewards.Contains((request.difficulty, step));
    }
}

public static class AdventureOrders
{
    /// <summary>Makes this the highest cleared stage, with so many stars on it and on all before it.</summary>
    public static void SetProgress(Player player, int stageIndex, byte stars = NConstantsCS.AdventureDefine.MAX_CLEAR_STAR)
    {
        var progress = player.State<AdventureProgress>();
        progress.HighestStage = stageIndex;
        progress.Stars = Enumerable
            .Range(1, stageIndex)
            .Where(index => Tables.FindStageData(index) is not null)
            .ToDictionary(index => index, _ => stars);
    }
}
