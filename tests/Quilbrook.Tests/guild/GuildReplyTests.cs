/*
 * Plays guild requests through the session against the realm and compares the store and the
 * recorded screen calls with what each reply should cause. Most tests call Found first, which
 * founds the guild and clears the recorder, so the expected lists hold just the calls of the step
 * under test. Order prepares the realm's side, such as an applicant or more members, and the
 * client learns of it by a following read. Closed screens are played by setting the recorder's
 * Open to false.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Guild;

/// <summary>
/// The replies of the guild's own life, as the realm answers them, reaching recorded screens: founding, attendance, a
/// request to join, the members and disbanding change the store and redraw the open screens in order; a closed screen is
/// passed over; and a missing store is an error.
/// </summary>
public sealed class GuildReplyTests : GuildReplyTest
{
    public GuildReplyTests() => ReplyTargets.Record<IGuildTargets>(screens);

    [Fact]
    public void Founding_makes_the_player_the_master_and_turns_the_guild_scene_and_the_top_menu_to_the_guild()
    {
        // Founding is played directly here, because Found would clear the very calls that this
        // test compares.
        Play(Session.Process_GuildCreate("Hearthold", "", 0, true, [1, 1], 1, 0));

        Assert.Equal(("Hearthold", NGuildGrade.Master), (Guilds.MyGuildInst?.BaseInfo.guild_name, Guilds.m_GuildGrade));
        // The comparison stops after six entries, so calls recorded later do not affect the
        // result, but the order of these six does.
        Assert.Equal(
            [
                "founding: OnClick_Close",
                "scene: SetMainGui",
                "guild info: UpdateGui_GuildInfomation",
                "log: UpdateGuildLogGui",
                $"top menu: ShowMenu {NManagerBase.NTopMenu.TopMenu_GuildGold_GF_G_R__C}",
                "chat: join",
            ],
            screens.Seen[..6]
        );
    }

    [Fact]
    public void The_guild_scene_told_of_the_requests_sent_redraws_what_shows_them_and_passes_closed_screens_over()
    {
        var scene = new Node("Scene").Add<NGuildManager>();

        scene.OnProcess_GuildJoinReqList();
        // The second call runs with closed screens and must add nothing, so the list below holds
        // one set of redraws, not two.
        screens.Open = false;
        scene.OnProcess_GuildJoinReqList();

        Assert.Equal(
            [
                "guild info: UpdateGui_GuildInfomation",
                "requests sent: UpdateRequestFrameGui",
                "recommended: UpRecommendFrameGui",
                "guild ranks: UpdateGuildRankFrameGui",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_request_received_is_read_then_taken_in_and_its_frame_and_the_members_redraw()
    {
        Found();
        // The order returns the applicant's nickname, which is then compared with the one request
        // that the client reads.
        var asker = Order("guild ask");

        Play(Session.Process_GuildJoinReqRecvList());
        var asked = Assert.Single(Guilds.RequestRecvs);
        Assert.Equal(asker, asked.nick_name);
        // Accepting takes the request object from the list just read, so the read has to come
        // first.
        Play(Session.Process_GuildJoinReqAccept(asked));

        Assert.Empty(Guilds.RequestRecvs);
        // Membership is checked on the realm, while the emptied request list is checked in the
        // client's store.
        Assert.Contains(OnRealm(player => player.Guild()!.Members), member => member.Seq == asked.user_seq);
        // The requests frame stands twice: once for the list read and once for the acceptance,
        // with the member notice between them.
        Assert.Equal(
            [
                "requests received: UpdateRequestRecieveFrameGui",
                "management: set_m_UpdateDirty_MemberNotify True",
                "requests received: UpdateRequestRecieveFrameGui",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void Attendance_shows_its_box_and_redraws_every_screen_of_the_guilds_record()
    {
        Found();

        Play(Session.Process_GuildAttendence());

        // The message box comes before the redraws, and the order is part of the check.
        Assert.Equal(
            [
                "box Label_Guild_Attend Message_Guild_Attend_Complete",
                "detail: UpdateGui",
                "members: UpdateGuildMemberFrameGui",
                "guild info: UpdateGui_GuildInfomation",
                "war panel: UpdateGuildWarDlg",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void The_members_read_and_one_sent_away_change_the_list_and_tell_the_guilds_chat()
    {
        Found();
        // Two members join the master, making three, so two remain after one is sent away.
        Order("guild members 2");
        var seq = Guilds.GuildSeq;

        Play(Session.Process_GuildMemberList(seq));
        // The choice skips the master, and the sequence number is kept because the chat entry must
        // name the same member.
        var sentAway = Guilds.MyGuildInst!._Members.Values.First(member => member.guild_member_grade != NGuildGrade.Master).user_seq;
        Play(Session.Process_GuildMemberDeportation(sentAway));

        Assert.Equal(2, Guilds.MyGuildInst!._Members.Count);
        Assert.Equal(
            [
                "members: UpdateGuildMemberFrameGui",
                "detail: UpdateGui",
                "recipient picker: UpdateGuiFrame",
                "members: UpdateGuildMemberFrameGui",
                $"chat: expel {sentAway}",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void Disbanding_with_every_screen_closed_empties_the_store_and_only_leaves_the_guilds_chat()
    {
        Found();
        // Closed after the founding, so that the disbanding alone meets closed screens.
        screens.Open = false;

        Play(Session.Process_GuildClosure());

        Assert.False(Guilds.ExistGuild);
        // The chat entry is recorded although Open is false: leaving the chat does not depend on a
        // screen being open.
        Assert.Equal(["chat: leave"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IGuildTargets>(null);
        // The store is removed after the recorder is taken away, and a frame step follows before
        // the reply is played. The failure is then looked for among the reported errors, as Play
        // itself returns.
        Guilds.Remove();
        StepFrames();

        Play(Session.Process_GuildRecommendList());

        ExpectError("The store NGuildInven is missing.");
    }
}
