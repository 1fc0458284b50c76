/*
 * Reports how far a player has come in the adventure and hands out a chapter's star rewards, with
 * orders that set the progress directly. All of it works on the AdventureProgress state: stars by
 * stage index, and gauges and taken rewards by chapter. Chapter only reads that state, while
 * TakeStarReward checks the stars, marks the step as taken and then grants it.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The adventure's progress, and the rewards for its stars.</summary>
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
        // The dictionary is read directly because progress.Chapter would add an entry for an
        // unknown chapter. The empty fallback here is not stored.
        var chapter = progress.Chapters.GetValueOrDefault(request.chapter_index) ?? new();
        // Slots are tried from 1 until the first one without a stage, so a gap would end the list.
        // Stages without a record show 0 in clear_star, as in 3,2,0.
        var stages = Enumerable
            .Range(1, byte.MaxValue)
            .Select(slot => Tables.FindStageData(request.chapter_index, slot, (int)request.difficulty))
            .TakeWhile(stage => stage is not null);
        return new()
        {
            last_stage_index = progress.HighestStage,
            charge_point = chapter.ChargePoint,
            last_dungeon_open_time = chapter.DungeonOpenUntil,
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

    public static AdventureStarReward.Response TakeStarReward(Player player, AdventureStarReward.Request request)
    {
        var (progress, chapter) = (
            player.State<AdventureProgress>(),
            Require(Tables.FindChapterData((int)request.chapter_index), ERROR_WRONG_XML_DATA)
        );
        // Reward steps are numbered from 1 in the request, so 1 takes the first element.
        var step = Require(chapter.StarRewards(request.difficulty).ElementAtOrDefault(request.star_reward_num - 1), ERROR_WRONG_XML_DATA);
        // The sum is null when the chapter has no stage list for this difficulty. Comparing null
        // with step.star gives false, so the request is then refused.
        var earned = chapter.GetStagetList((int)request.difficulty)?.Sum(stage => progress.Stars.GetValueOrDefault(stage.m_StageIndex));
        Require(earned >= step.star, ERROR_STAGE_STAR_NOT_CONDITION);
        // Add returns false for a step already in the set, so one call both checks and marks it.
        // It follows the star check so that an unearned step is not marked.
        Require(
            progress.Chapter(chapter.m_ChapterIndex).StarRewards.Add((request.difficulty, request.star_reward_num)),
            ERROR_ALREADY_STAR_REWARD
        );
        return new() { packages = player.Grant(Require(Tables.FindRewardData(step.reward_id), ERROR_WRONG_REWARD_XML_DATA)) };
    }
}

/// <summary>Orders that move the player through the adventure.</summary>
public static class AdventureOrders
{
    /// <summary>Makes this the highest cleared stage, with so many stars on it and on all before it.</summary>
    public static void SetProgress(Player player, int stageIndex, byte stars = NConstantsCS.AdventureDefine.MAX_CLEAR_STAR)
    {
        var progress = player.State<AdventureProgress>();
        progress.HighestStage = stageIndex;
        // The dictionary is replaced, so stars on later stages are dropped, and indices without
        // stage data get no entry. An index of 0 leaves it empty.
        progress.Stars = Enumerable
            .Range(1, stageIndex)
            .Where(index => Tables.FindStageData(index) is not null)
            .ToDictionary(index => index, _ => stars);
    }

    /// <summary>
    /// Overwrites the count, so it can also lower it, unlike AdventureProgress.Clear, which keeps
    /// the best. HighestStage stays as it is.
    /// </summary>
    public static void SetStars(Player player, int stageIndex, byte stars) => player.State<AdventureProgress>().Stars[stageIndex] = stars;

    /// <summary>Charges a chapter's crystal dungeon to so many percent.</summary>
    public static void SetCharge(Player player, int chapter, int percent) =>
        player.State<AdventureProgress>().Chapter(chapter).ChargePoint = percent;
}
