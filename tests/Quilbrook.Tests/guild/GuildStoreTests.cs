/*
 * Checks the rules by which the guild store NGuildInven keeps and answers things: rights, ranking,
 * log, storage, members and the requests it queues, along with a few static helpers that turn
 * guild data into text or progress. Most tests push records as a server answer would and then ask
 * the store what it holds. The store is reached through its one instance, so a test sets the guild
 * number, grade or records it depends on before it asks. Queued looks into the session's send list
 * to see which requests were made, without a server.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

public sealed class GuildStoreTests : ClientTest
{
    private static NGuildInven guilds => NGuildInven.sm_Instance!;

    /// <summary>
    /// A master holds a right even with no permission record filled in. A sub-master needs the
    /// right granted, and None is not a right that can be held that way. A normal member is refused
    /// although the permissions are all set.
    /// </summary>
    [Theory]
    [InlineData(NGuildGrade.Master, NGuildAuthority.None, false, true)]
    [InlineData(NGuildGrade.Master, NGuildAuthority.War, false, true)]
    [InlineData(NGuildGrade.SubMaster, NGuildAuthority.None, true, false)]
    [InlineData(NGuildGrade.SubMaster, NGuildAuthority.Gold, true, true)]
    [InlineData(NGuildGrade.SubMaster, NGuildAuthority.Gold, false, false)]
    [InlineData(NGuildGrade.Normal, NGuildAuthority.Gold, true, false)]
    public void AMasterHoldsEveryRightAndASubMasterThoseGranted(NGuildGrade grade, NGuildAuthority right, bool granted, bool holds)
    {
        guilds.m_GuildGrade = grade;
        // Where nothing is granted the store keeps the permissions it starts with, and the
        // sub-master's row shows that these do not include gold.
        if (granted)
            guilds.GuildPermission = new()
            {
                deportation = true,
                join = true,
                laboratory = true,
                notice = true,
                joincondition = true,
                sendtroop = true,
                dungeon = true,
                gold = true,
                war = true,
            };
        Assert.Equal(holds, guilds.HaveAuthority(right));
    }

    [Fact]
    public void RankingPagesCountFromTheFirstRankAndAnEmptyAnswerKeepsThePage()
    {
        Assert.Equal(1, guilds.GetRankPage());
        // The ranks arrive out of order and are held sorted, so the first rank is 10, and that
        // puts the list on page 2.
        guilds.Push_Rank([Ranked(12, 2), Ranked(10, 1)]);
        Assert.Equal((2, 10), (guilds.GetRankPage(), guilds.GetFirstRank()));

        // An empty answer must not wipe the list, or the page worked out from its first rank would
        // be lost.
        guilds.Push_Rank([]);

        Assert.Equal([10ul, 12], guilds.RankList.Select(guild => guild.rank));
        Assert.False(guilds.Request_GuildRankList(-1, false) && guilds.GetFirstRank() == 1);

        static NetGuildInfo Ranked(ulong rank, ulong seq) => new() { rank = rank, guild_seq = seq };
    }

    [Fact]
    public void TheLogKeepsEachEntryOnceAndCountsWhatItHolds()
    {
        var day = new DateTime(2026, 3, 1);
        // The entries differ only in their time, one for each minute from 0 to 29, so the time is
        // what tells them apart.
        var held = Enumerable.Range(0, 30).Select(minute => Entry(day.AddMinutes(minute))).ToList();
        guilds.AddGuildHistoryList(held);
        // Both are held already, the first and the last of the 30, so the count does not move.
        guilds.AddGuildHistoryList([Entry(day), Entry(day.AddMinutes(29))]);
        Assert.Equal(30, guilds.GetLastHistoryIndex());

        // Two of these three are new, which makes 32. The list runs from the newest to the oldest,
        // so the entry two days later comes first.
        guilds.AddGuildHistoryList([Entry(day.AddDays(1)), Entry(day.AddDays(2)), Entry(day)]);

        Assert.Equal(32, guilds.GetLastHistoryIndex());
        Assert.Equal(day.AddDays(2), guilds.GuildHistoryList![0].reg_time);

        static NetGuildHistory Entry(DateTime at) =>
            new()
            {
                Sub_Cd = NGuildHistory.Guild_History_Attendence,
                reg_time = at,
                History_Data = "Wren",
            };
    }

    /// <summary>
    /// The number is read from the digits after a known prefix. A prefix without digits and a name
    /// with another prefix both give 0. The way back writes two digits, so 3 becomes 03.
    /// </summary>
    [Theory]
    [InlineData("GuildFrame07", 7)]
    [InlineData("GuildSymbol12", 12)]
    [InlineData("GuildFrame", 0)]
    [InlineData("portrait_wren", 0)]
    public void AnEmblemsNumberFollowsItsPrefix(string sprite, int index)
    {
        Assert.Equal(index, NGuildInven.FindGuildMarkIndex(sprite));
        Assert.Equal("GuildFrame03", NGuildInven.GetGuildMarkFrame(3));
    }

    [Fact]
    public void TheStorageTakesFreeEntriesAndTheRoomLeftInItsStacks()
    {
        var (sword, potion) = (Item(1011), Item(101));
        var stack = potion.m_ItemData!.m_ItemCountMax;
        // An empty storage has 30 entries. A sword fills one entry by itself, while each entry
        // takes a whole stack of potions.
        Assert.Equal((30, 30 * stack), (guilds.GetStorageSpace(sword), guilds.GetStorageSpace(potion)));

        // Swords fill 28 entries and a potion stack that lacks 9 fills one more, so one entry of
        // the 30 stays free. That is room for one sword, or for a full stack and 9 more potions.
        guilds.UpdateItems(
            [.. Enumerable.Range(1, 28).Select(seq => Stored((ulong)seq, 1011, 1)), Stored(29, 101, (uint)stack - 9)],
            bForceClear: true
        );

        Assert.Equal((1, stack + 9), (guilds.GetStorageSpace(sword), guilds.GetStorageSpace(potion)));
        // A count of zero removes the entry. Without the forced clear the other 28 entries stay as
        // they were.
        guilds.UpdateItems([Stored(29, 101, 0)], bForceClear: false);
        Assert.Equal(28, guilds.StorageItemMap.Count);

        static NItemInstance Item(int index) => new(NDataManager.sm_Instance!.FindItemData(index));
        static NetItemInfo Stored(ulong seq, uint index, uint count) =>
            new()
            {
                item_seq = seq,
                item_index = index,
                item_count = count,
            };
    }

    /// <summary>
    /// The count only matters if the last item was received today: 2 from yesterday leaves 2, while
    /// 1 from today leaves 1.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(0, null, 2)]
    public void AMemberReceivesTwoStorageItemsADay(byte received, int? daysAgo, int left)
    {
        // No date stands for a member who has received nothing yet; it becomes DateTime.MinValue,
        // which is not today.
        var member = new NetGuildMemberInfo
        {
            item_recv_cnt = received,
            item_recv_dt = daysAgo is { } days ? NSession.TimeNow.AddDays(days) : DateTime.MinValue,
        };
        Assert.Equal(left, NGuildInven.GetRecvItemCnt(member));
    }

    [Fact]
    public void ClearingForgetsTheGuildsButKeepsTheNameToFallBackOn()
    {
        guilds.GuildSeq = 5;
        guilds.m_GuildName = "Hearthold";
        guilds.Push_GuildInfo(new NetGuildInfo { guild_seq = 5, guild_name = "Emberwatch" });
        guilds.Push_GuildMember(5, new() { user_seq = 1 });
        // The same guild's record comes again after its member was added; it must update the guild
        // in place, or the member would be lost.
        guilds.Push_GuildInfo(new NetGuildInfo { guild_seq = 5, guild_name = "Emberwatch" });
        Assert.Single(guilds.Find_GuildInst(5)!.Memebers!);

        guilds.Clear();
        // The number is set again so that MyGuildInst is looked up for guild 5 and really finds no
        // record. The name then comes from m_GuildName, which is why it differs from the record's
        // name.
        guilds.GuildSeq = 5;

        Assert.Null(guilds.MyGuildInst);
        Assert.Equal("Hearthold", guilds.GuildName);
        Assert.True(guilds.m_Dirty_StorageInven && guilds.m_Dirty_SubMasterPermission);
    }

    /// <summary>
    /// With nothing seen before, nobody counts as new. A difference of 0.4 seconds is ignored and a
    /// full second is enough.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("2026-03-01T10:00:00.0000000", 0.4, false)]
    [InlineData("2026-03-01T10:00:00.0000000", 1, true)]
    public void ANewMemberIsOneWhoJoinedAWholeSecondLater(string seen, double secondsLater, bool isNew) =>
        Assert.Equal(isNew, NSceneGuildRootGui.IsLaterMember(seen, new DateTime(2026, 3, 1, 10, 0, 0).AddSeconds(secondsLater)));

    [Fact]
    public void TheFirstCallOfADayAttendsAndReadsTheRewardsAndTheNextSendsNothing()
    {
        guilds.GuildSeq = 5;
        // True means that something was sent. The second call returns false and adds nothing, so
        // the queue holds just the first call's two requests.
        Assert.True(guilds.Request_Guild_AttendenceAndRewardInfo(false));
        Assert.False(guilds.Request_Guild_AttendenceAndRewardInfo(false));
        Assert.Equal(["GuildAttendence", "GuildRewardInfo"], Queued());
    }

    /// <summary>
    /// The data is a list split at commas, put into the sentence of its kind; grade 2 reads as
    /// Vice-master. Empty data leaves the name empty between its colour codes, and attendance has
    /// no sentence at all.
    /// </summary>
    [Theory]
    [InlineData(NGuildHistory.Guild_History_Gold_Send, "Ann,Bob,5000", "Ann gave Bob [ffd800]5000[ffffff] gold.")]
    [InlineData(NGuildHistory.Guild_History_Member_Grade_Change, "Ann,2", "Ann is now [ff0000]Vice-master[ffffff].")]
    [InlineData(NGuildHistory.Guild_History_Create, "", "[00ff00][ffffff] founded the guild.")]
    [InlineData(NGuildHistory.Guild_History_Attendence, "Ann", null)]
    public void ALogEntryTellsItsKindWithItsWordsInColour(NGuildHistory kind, string fields, string? told)
    {
        var row = new Node("Row").Add<NGuildLogObjGui>();
        row.GuildHistory = new()
        {
            Sub_Cd = kind,
            reg_time = new DateTime(2026, 3, 7, 9, 5, 0),
            History_Data = fields,
        };
        // If there is no log text the whole chain gives null, which matches the attendance row.
        var lines = row.GetLogString()?.GetString().Split('\n');
        Assert.Equal(told is null ? null : ["[ffae00]03/07 09:05[ffffff]", told], lines);
    }

    [Fact]
    public void TheTopLevelShowsFullProgressAndAMiddleOneItsShare()
    {
        var top = (int)NConstantsCS.Restriction.MaxGuildLevel;
        var (from, to) = (NDataManager.GetGuildLevelExp(3), NDataManager.GetGuildLevelExp(4));

        Assert.Equal(1f, NUpdateGuildInfoGui.LevelProgress(NDataManager.GetGuildLevelExp(top)));
        Assert.Equal(1f, NUpdateGuildInfoGui.LevelProgress(NDataManager.GetGuildLevelExp(top) + 5000));
        // Halfway between the experience for levels 3 and 4 is half the bar. The tolerance allows
        // for the half point that a whole-number division may drop.
        Assert.Equal(0.5f, NUpdateGuildInfoGui.LevelProgress(from + (to - from) / 2), 0.01f);
    }

    /// <summary>
    /// Only real codes are taken out, a six-digit colour or the closing [-]; other words in
    /// brackets stay. An empty text is replaced by the message whose key is passed.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]All[-] welcome", "All welcome")]
    [InlineData("", "This guild has not introduced itself yet.")]
    [InlineData("[not a colour]", "[not a colour]")]
    public void AnotherPlayersTextShowsWithoutItsColourCodes(string written, string shown) =>
        Assert.Equal(shown, NGuildTexts.Shown(written, "Message_Guild_NoIntro"));

    /// <summary>
    /// Reads the names of the waiting requests, in order, from the session's private static list.
    /// The field is found by its name, so renaming it breaks these tests with a null reference,
    /// while changing its type would give an empty list.
    /// </summary>
    private static List<string> Queued() =>
        [
            .. typeof(NSession)
                .GetField("m_SendOpers", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                .GetValue(null)
                is List<CoSendOperation> queue
                ? queue.Select(call => call.Seq)
                : [],
        ];
}
