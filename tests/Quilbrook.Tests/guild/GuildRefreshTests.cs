/*
 * Drives NGuildInven's requests against a scripted web server and watches the m_Dirty_ marks that
 * decide whether a read goes out. A request clears its mark when it is sent, and a failed answer
 * sets it again. The marks are reached by field name through reflection, so one test body serves
 * the whole table. A second test covers the war result, which is asked for when the war state
 * changes.
 */
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.Tests.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>Reads that go out once a membership, or once at a time, and are marked to go out again when they fail.</summary>
public sealed class GuildRefreshTests : WebTest
{
    private readonly NGuildInven guilds = new Node("Guilds").Add<NGuildInven>();

    /// <summary>
    /// The flag tells what an empty but successful answer does: true means that the mark is set
    /// again because the answer lacks what the read needs, false that the read counts as done.
    /// </summary>
    public static TheoryData<string, bool> Reads =>
        new()
        {
            { nameof(NGuildInven.m_Dirty_StorageInven), true },
            { nameof(NGuildInven.m_Dirty_GuildJoinReqRecvList), true },
            { nameof(NGuildInven.m_Dirty_SubMasterPermission), false },
            { nameof(NGuildInven.m_Dirty_GuildJoinReqList), false },
            { nameof(NGuildInven.m_Dirty_GuildTrainingInfo), false },
            { nameof(NGuildInven.m_Dirty_WarResultWait), true },
        };

    [Theory]
    [MemberData(nameof(Reads))]
    public void AReadThatIsRefusedOrLostIsMarkedToGoOutAgain(string mark, bool answerMarksAgain)
    {
        // Three answers are tried in turn: a refusal with an error code, a lost reply (null) and
        // an empty success.
        foreach (
            var (answer, marked) in new (string?, bool)[] { ("""{"ret_code":440101}""", true), (null, true), ("{}", answerMarksAgain) }
        )
        {
            Read(mark);
            Assert.False(Flag(mark));
            // The script is set after the mark has been checked, so that check sees the effect of
            // sending, not of the answer.
            server.Script = _ => answer is null ? "" : Reply(answer);
            Pump(() => !NSession.IsWait2S, seconds: 60);
            Assert.Equal(marked, Flag(mark));
            // The next round must start from a set mark whatever this answer left behind.
            Set(mark, true);
        }
        // The lost reply also reports a connection error, which the test has to expect.
        ExpectError("An error occurred while sending the request");
    }

    [Theory]
    [InlineData(NGuildWarState.Rest)]
    [InlineData(NGuildWarState.None)]
    public void TheFightingsEndAsksForTheResultOnceWhetherTheRestIsSeenOrNot(NGuildWarState end)
    {
        guilds.GuildSeq = 5;
        guilds.ReactToWarState(NGuildWarState.War, end, inGuildScene: true);
        Assert.False(guilds.m_Dirty_WarResultWait);
        Assert.True(NPanelGuildWarResultlDlg.EndOfTheGuildWar);

        // The mark is set by hand to show that changes which do not start from War leave it alone,
        // so no second request goes out.
        guilds.m_Dirty_WarResultWait = true;
        guilds.ReactToWarState(end, NGuildWarState.None, inGuildScene: true);
        guilds.ReactToWarState(NGuildWarState.Matching, NGuildWarState.None, inGuildScene: true);
        Assert.True(guilds.m_Dirty_WarResultWait);
    }

    private void Read(string mark)
    {
        // The list of requests sent is read by a player without a guild, hence the sequence 0; the
        // other reads need a guild.
        guilds.GuildSeq = mark == nameof(NGuildInven.m_Dirty_GuildJoinReqList) ? 0 : 5ul;
        Assert.True(
            mark switch
            {
                nameof(NGuildInven.m_Dirty_StorageInven) => guilds.Request_StorageInven(),
                nameof(NGuildInven.m_Dirty_GuildJoinReqRecvList) => guilds.Request_GuildJoinReqRecvList(),
                nameof(NGuildInven.m_Dirty_SubMasterPermission) => guilds.Request_GuildSubMasterPermission(),
                nameof(NGuildInven.m_Dirty_GuildTrainingInfo) => guilds.Request_GuildTrainingInfo(false),
                nameof(NGuildInven.m_Dirty_WarResultWait) => AskForResult(),
                _ => guilds.Request_GuildJoinReqList(),
            }
        );
    }

    /// <summary>A second ask while the first is out sends nothing.</summary>
    private bool AskForResult()
    {
        guilds.Request_GuildWarResult(false);
        // Sampled before the second call, so it proves that the first one sent the request.
        var sent = NSession.IsWait2S;
        guilds.Request_GuildWarResult(true);
        return sent && NPanelGuildWarResultlDlg.EndOfTheGuildWar && !guilds.m_Dirty_WarResultWait;
    }

    private bool Flag(string mark) => (bool)typeof(NGuildInven).GetField(mark)!.GetValue(guilds)!;

    private void Set(string mark, bool value) => typeof(NGuildInven).GetField(mark)!.SetValue(guilds, value);
}
