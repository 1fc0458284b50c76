/*
 * Plays each side mode through its start and clear calls and checks when a start is refused and
 * what a win pays. A start gives a game key, and the clear must carry that key back, in a result
 * built by Won or, for quests, in the request itself. StoryPart, Quest and Daily build the starts.
 * The course test follows achievements instead, taking the reward of each step until the next
 * course opens.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Social;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's rules for stories, quests, the daily dungeon and the school.</summary>
public sealed class SideModeTests : RealmTest
{
    private const uint FirstCourse = 1501;

    [Fact]
    public void AStoryIsPlayedInOrderWithItsHeroesAndPaysItsFirstClearOnce()
    {
        // The checks come in order: progress in the adventure first, then the hero in the story
        // troop. Even with both met, part 2 waits for part 1.
        Refused(StoryPart(1), ERROR_STORY_HIGHEST_CLEAR_STAGE_INDEX);
        Order("set progress 10");
        Refused(StoryPart(1), ERROR_STORY_TROOP_NOT_CONDITION);
        With(player =>
            player.Decks.Place(
                player.Heroes.All.First(hero => hero.card_index == 152).card_seq,
                TroopType.Troop_Story,
                NTroopsNo.TroopsNo_1,
                1
            )
        );
        Refused(StoryPart(2), ERROR_STORY_HIGHEST_CLEAR_STAGE_INDEX);

        // Each call starts and wins part 1 anew, from left to right, and only the first win may
        // carry a reward of the way First.
        Assert.Equal([true, false], [PaysFirstClear(), PaysFirstClear()]);
        Assert.Equal(1u, Assert.Single(Call(new AdventureStoryInfo()).infoList).story_sub_index);

        bool PaysFirstClear() =>
            Call(new AdventureStoryClear { SendPacket = { result = Won(Call(StoryPart(1)).game_key, 81000) } })
                .game_result!.reward_data_list!.Exists(reward => reward.RewardWay == NRewardWay.First);
    }

    [Fact]
    public void AQuestNeedsTheQuestsAndHeroesThatItsRowNames()
    {
        Refused(Quest(2), ERROR_QUEST_STAGE_START_QUEST_NEED_QUEST);
        // The success field is left at 0, so this run ends without a win and quest 2 stays closed.
        Call(new QuestStageClear { SendPacket = { game_key = Call(Quest(1)).game_key } });
        Refused(Quest(2), ERROR_QUEST_STAGE_START_QUEST_NEED_QUEST);

        Assert.True(
            Call(
                new QuestStageClear
                {
                    SendPacket =
                    {
                        game_key = Call(Quest(1)).game_key,
                        success = 1,
                        sel_reward_index = -1,
                    },
                }
            ).isFirst
        );

        Call(Quest(2));
        // Quest 2 was only started and not cleared, yet quest 3 is refused for a missing hero.
        Refused(Quest(3), ERROR_QUEST_STAGE_START_QUEST_NEED_CARD);
    }

    [Fact]
    public void TheFirstDailyWinIsFreeAndOnlyWinsArePaidFor()
    {
        var (today, otherDay) = (DayOfWeek.Sunday, DayOfWeek.Monday);
        Order("clock to Sunday");
        Assert.Equal(1u, Login().user_info.daily);
        Refused(Daily(otherDay), ERROR_DAILY_DUNGEON_NOT_CLEAR);
        Assert.Equal(5000u, Win(Daily(today)).AfterRuby);
        Assert.False(Call(new DailyDungeonInfo()).CanFreeStart);
        Assert.Equal(0u, Login().user_info.daily);
        Assert.Contains("currency Stone 0", Order("holdings").Split('\n'));
        Refused(Daily(today), ERROR_NOT_ENOUGH_DAILYDUNGEON);

        // Started for rubies but never won, so it costs nothing: the win on the next line still
        // begins from 5000 and pays a single 225.
        Call(Daily(today, isRuby: 1));
        Assert.Equal(5000u - 225, Win(Daily(otherDay, isRuby: 1)).AfterRuby);

        var byTicket = Daily(today);
        var pass = With(player => player.Items.All.First(item => item.item_index == 103).item_seq);
        byTicket.SendPacket.freeTicket = new() { ItemSeq = pass, UseCount = 1 };
        Assert.Equal(pass, Win(byTicket).freeTicket?.ItemSeq);
        Assert.Equal(2u, With(player => player.Items.Get(pass).item_count));
        // The wins so far are one free, one for rubies and one by ticket. Not even rubies buy
        // another start that day.
        Refused(Daily(today, isRuby: 1), ERROR_DAILY_DUNGEON_MAX_START);

        Order("clock +86400");
        Assert.Equal(1u, Login().user_info.daily);
        Assert.True(Call(new DailyDungeonInfo()).CanFreeStart);
        Assert.Contains("currency Stone 1", Order("holdings").Split('\n'));

        DailyDungeonClear.Response Win(DailyDungeonStart start) =>
            Call(new DailyDungeonClear { SendPacket = { result = Won(Call(start).GameKey, (int)start.SendPacket.StageIndex) } });
    }

    [Fact]
    public void ADailyWinAfterMidnightLeavesTheNewDaysFreeStart()
    {
        // 23.9 hours is 23:54, so 600 seconds later it is 00:04 on Tuesday. The win belongs to the
        // day of its start and must not use up Tuesday's free one.
        Order("clock to Monday 23.9");
        Login();
        var key = Call(Daily(DayOfWeek.Monday)).GameKey;
        Order("clock +600");
        Call(new DailyDungeonClear { SendPacket = { result = Won(key, 7001) } });

        Assert.True(Call(new DailyDungeonInfo()).CanFreeStart);
    }

    [Fact]
    public void FinishingACourseOpensTheNext()
    {
        Assert.Equal([FirstCourse], Courses());
        Take();
        Refused(new TakeAchievementReward { SendPacket = { achievementIndex = FirstCourse } }, ERROR_ACHIEVEMENT_NOT_COMPLETE);

        Order("set progress 5");
        Call(new DailyDungeonInfo());
        Take();
        With(player => player.State<Achievements>().Count(NAchieveDetailType.Troop_Arrange));
        Take();
        With(player => player.Grant(Prize.Hero(62)));
        Take();
        With(player => player.State<Achievements>().Count(NAchieveDetailType.Adven_MobKill, 20));
        Take();
        // This sixth reward follows the fifth with nothing done in between, and it ends the
        // course. The finished course stays in the list, and 1502 appears behind it.
        Take();

        Assert.Equal([FirstCourse, FirstCourse + 1], Courses());

        void Take() => Call(new TakeAchievementReward { SendPacket = { achievementIndex = FirstCourse } });
        // Only ids whose row has a type from Beginning to Master_W2 are kept, so achievements of
        // other kinds do not disturb the comparison.
        uint[] Courses() =>
            [
                .. AchievementParser
                    .Achievement.Parse(Call(new AchievementList()).achievement?.updateRawData)
                    .datas.Keys.Where(id =>
                        RealmContent.Tables.FindAchieveDataMap((int)id)
                            is { m_AchieveType: >= NAchieveType.Beginning and <= NAchieveType.Master_W2 }
                    ),
            ];
    }

    private static NetGameResult Won(string? key, int stage) =>
        new()
        {
            result = NGameResult.CLEAR,
            gameKey = key,
            stageIndex = stage,
        };

    private static AdventureStoryStart StoryPart(uint part) =>
        new()
        {
            SendPacket =
            {
                story_index = 1,
                story_sub_index = part,
                stage_index = 80999 + part,
                select_troops_no = 1,
            },
        };

    private static QuestStageStart Quest(int index) =>
        new()
        {
            SendPacket =
            {
                quest_index = index,
                quest_page = 1,
                select_troops_no = NTroopsNo.TroopsNo_1,
            },
        };

    /// <summary>
    /// Sunday is 0 in DayOfWeek, so adding 6 modulo 7 moves it to the end of the week: Monday gives
    /// 7001, Tuesday 7005 and Sunday 7025.
    /// </summary>
    private static DailyDungeonStart Daily(DayOfWeek day, byte isRuby = 0) =>
        new()
        {
            SendPacket =
            {
                // The week's dungeons begin on Monday, four stages each.
                StageIndex = (uint)(7001 + ((int)day + 6) % 7 * 4),
                dayOfWeek = day,
                select_troops_no = 1,
                isRuby = isRuby,
            },
        };
}
