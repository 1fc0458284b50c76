/*
 * Lists story progress, starts story battles and settles them. Start notes the requested story and
 * sub-story in StoryProgress, checks them against the story table and the player's progress and
 * deck, then opens the battle through StageBattles. Clear reads the noted pair back to tell a
 * first clear from a replay, because the attempt it is handed names only the stage.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>How many sub-stories of each story the player has cleared.</summary>
public sealed class StoryProgress : PlayerState
{
    public Dictionary<int, int> Cleared = [];

    /// <summary>The story and the sub-story of the battle that was started last.</summary>
    public int Story;
    /// <summary>
    /// Counts from 1, so it compares directly with the number of sub-stories in Cleared.
    /// </summary>
    public int Part;
}

public static class StoryHandlers
{
    public static AdventureStoryInfo.Response List(Player player, AdventureStoryInfo.Request request) =>
        new()
        {
            infoList =
            [
                .. player
                    .State<StoryProgress>()
                    .Cleared.Select(story => new NetStoryInfo { story_index = (uint)story.Key, story_sub_index = (uint)story.Value }),
            ],
        };

    [StartsBattle]
    public static AdventureStoryStart.Response Start(Player player, AdventureStoryStart.Request request)
    {
        var progress = player.State<StoryProgress>();
        (progress.Story, progress.Part) = ((int)request.story_index, (int)request.story_sub_index);
        // PartAt counts from 0, hence the step down by one.
        var part = Require(Tables.FindStoryDataMap(progress.Story)?.PartAt(progress.Part - 1), ERROR_STAGE_DATA_ERROR);
        var stage = StageBattles.Find(request.stage_index, NGameMode.Story);
        Require(part.m_Stage == stage.m_StageIndex && !part.m_Lock, ERROR_STAGE_DATA_ERROR);
        Require(player.State<AdventureProgress>().HighestStage >= part.m_NeedAdventure, ERROR_STORY_HIGHEST_CLEAR_STAGE_INDEX);
        // Sub-stories open in order, and cleared ones may be replayed: with 2 cleared, 1 to 3 pass
        // and 4 is refused.
        Require(progress.Cleared.GetValueOrDefault(progress.Story) + 1 >= progress.Part, ERROR_STORY_HIGHEST_CLEAR_STAGE_INDEX);
        Require(Suits(StageBattles.Deck(player, stage, NTroopsNo.TroopsNo_1), part), ERROR_STORY_TROOP_NOT_CONDITION);
        // CrystalCount is read after Open has taken the stage's price, so it shows what is left.
        return new()
        {
            game_key = StageBattles.Open(player, stage, request.select_troops_no),
            drop_reward_info = StageBattles.Announce(player),
            CrystalCount = (int)player.Wallet[WealthType.Crystal],
            select_stage_index = stage.m_StageIndex,
        };
    }

    public static AdventureStoryClear.Response Clear(Player player, AdventureStoryClear.Request request) =>
        StageBattles.Report<AdventureStoryClear.Response>(
            player,
            request.result,
            NGameMode.Story,
            (attempt, stage) =>
            {
                var progress = player.State<StoryProgress>();
                // A replay never lowers the count: with 3 cleared, winning sub-story 2 again is no
                // first clear and leaves 3.
                var isFirst = progress.Part > progress.Cleared.GetValueOrDefault(progress.Story);
                if (isFirst)
                    progress.Cleared[progress.Story] = progress.Part;
                return new() { game_result = StageBattles.Pay(player, attempt, stage, isFirst) };
            }
        );

    /// <summary>
    /// One hero of a locked group rules the deck out, while each needed group must have a hero of
    /// at least the transcendence at the same position in m_NeedTransList, or 0 where that list is
    /// missing or shorter. Absent hero lists demand nothing, and a group that the deck lacks gives
    /// an empty sequence, so its need fails.
    /// </summary>
    private static bool Suits(List<NetCardInfo> deck, NStorySubData part)
    {
        var byGroup = deck.ToLookup(hero => Tables.FindCardData(hero.card_index)?.m_CardGroup);
        return !(part.m_LockHeroList ?? []).Exists(group => byGroup.Contains(group))
            && (part.m_NeedHeroList ?? [])
                .Index()
                .All(needed =>
                    byGroup[needed.Item]
                        .Any(hero => hero.card_transcendence >= (part.m_NeedTransList?.ElementAtOrDefault(needed.Index) ?? 0))
                );
    }
}
