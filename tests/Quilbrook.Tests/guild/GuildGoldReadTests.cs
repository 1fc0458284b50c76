using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>
/// Another member's gift or spending changes the guild's gold without a word to this game, so a price that the guild's copy
/// does not cover is checked against the realm's gold before the player is told what is missing.
/// </summary>
public sealed class GuildGoldReadTests : PlayerTest
{
    private static NGuildInven Guilds => NGuildInven.sm_Instance!;

    [Theory]
    [InlineData(50_000, 0, true, false, null)]
    [InlineData(49_999, 50_000, true, true, null)]
    [InlineData(49_999, 49_999, false, true, "The guild lacks 1 gold.")]
    [InlineData(10_000, 5_000, false, true, "The guild lacks 45,000 gold.")]
    public void AShortCopyIsReadAgainAndOnlyTheRealmsGoldTellsWhatIsMissing(long copy, long realm, bool spent, bool asked, string? message)
    {
        OwnGuild(copy);
        AnswerGuildGold(realm);
        var paid = false;

        NGuildInven.SpendGuildGold(50_000, () => paid = true);
        Settle();

        Assert.Equal(spent, paid);
        Assert.Equal(asked, Calls.Contains(nameof(WebPacket.GuildGoldInfo)));
        Assert.Equal(message, NOkMessageBox.sm_ContentText?.Text);
        Assert.Equal(asked ? realm : copy, Guilds.MyGuildInst!.Gold);
    }

    [Fact]
    public void AResearchTheGuildCannotPayIsRefusedWithWhatItLacksAndTheDialogStays()
    {
        OwnGuild(10_000);
        AnswerGuildGold(10_000);
        var dialog = Dialogs.Open<NPanelGuildTechDevelopDlg>("bundle/gui/guild/NPanelGuildTechDevelopDlg")!;
        dialog.GuildLabInfo = new NetGuildLabInfo { labType = NGuildLaboratory.Training, labLevel = 0 };
        Settle();

        dialog.OnClick_GuildTeckDevelop();
        Settle();

        Assert.Contains("The guild lacks 5,000 gold.", Texts);
        Assert.NotNull(NPanelGuildTechDevelopDlg.sm_Instance);
    }

    private static void OwnGuild(long gold)
    {
        Guilds.GuildSeq = 5;
        Guilds.Push_GuildInfo(new NetGuildInfo { guild_seq = 5, guild_gold = (ulong)gold });
    }
}
