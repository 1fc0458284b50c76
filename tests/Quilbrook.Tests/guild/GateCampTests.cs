/*
 * Opens the camp marker dialog over a guild built directly in the client's store and checks its
 * highlights and its refusal message. The Guild helper must run first, and the last chosen gate
 * must be set before the dialog opens, since the highlights are read after that without another
 * call.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>The gate's camp marker lights the camp of the gate last chosen, and lets only the guild master choose.</summary>
public sealed class GateCampTests : PlayerTest
{
    /// <summary>
    /// The four flags follow the order of m_Forcus: FormationType_41 lights the third, and
    /// FormationType_None lights none.
    /// </summary>
    [Theory]
    [InlineData(NFormationType.FormationType_None, new[] { false, false, false, false })]
    [InlineData(NFormationType.FormationType_41, new[] { false, false, true, false })]
    public void The_camp_of_the_gate_last_chosen_is_lit(NFormationType camp, bool[] lit)
    {
        var castle = Guild(master: false);
        castle.SetDeckCampType(NGuildGate.GateTower, camp);
        // The door gets another camp than the tower, so a marker that read the wrong gate would
        // fail both cases.
        castle.SetDeckCampType(NGuildGate.GateDoor, NFormationType.FormationType_14);
        NConfigManager.LastGuildGate = (int)NGuildGate.GateTower;

        var marker = Dialogs.Open<NPanelGateCampGui>("bundle/gui/guild/NPanelGateCampGui")!;
        StepFrames();

        Assert.Equal(lit, marker.m_Forcus.Select(highlight => highlight.Active));
    }

    /// <summary>
    /// A null message means that no message box was shown.
    /// </summary>
    [Theory]
    [InlineData(false, "Only the guild master can change the gate's defenders.")]
    [InlineData(true, null)]
    public void Only_the_master_may_choose_a_camp(bool master, string? message)
    {
        Guild(master);
        var marker = Dialogs.Open<NPanelGateCampGui>("bundle/gui/guild/NPanelGateCampGui")!;
        StepFrames();

        marker.OnClick_SelectCamp(1);
        StepFrames();

        Assert.Equal(message, NOkMessageBox.sm_ContentText?.Text);
    }

    /// <summary>
    /// Mastership is decided by nickname: the guild's master name either equals the user's own or
    /// differs from it.
    /// </summary>
    private NGuildCastleInstance Guild(bool master)
    {
        var guilds = NGuildInven.sm_Instance!;
        guilds.GuildSeq = 5;
        var guild = guilds.Push_GuildInst(5, "Hearthold")!;
        guild.BaseInfo.guild_master_nickname = master ? User.m_NickName : "Someone else";
        return guild.GuildCastleInst = new NGuildCastleInstance();
    }
}
