using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Guild;

/// <summary>A formation's enhancement is paid from the guild's gold, so it is the guild's gold that must cover it.</summary>
public sealed class GuildCampEnhanceTests : PlayerTest
{
    [Theory]
    [InlineData(9_999, 1_000_000, false)]
    [InlineData(10_000, 0, true)]
    public void TheEnhancementAsksForTheGuildsGoldNotThePlayers(long guildGold, long playerGold, bool sent)
    {
        var guilds = NGuildInven.sm_Instance!;
        guilds.GuildSeq = 5;
        guilds.Push_GuildInst(5, "Hearthold")!.Gold = guildGold;
        AnswerGuildGold(guildGold);
        User.Gold = playerGold;
        var dialog = Dialogs.Open<NPanelGuildCampEnhance>("bundle/gui/guild/NPanelGuildCampEnhance")!;
        StepFrames();
        dialog.SelectCampType(NFormationType.FormationType_32, 1);
        Assert.Equal("10,000", dialog.m_txCampPirce.Text);

        dialog.StartGuildCampEnhance();
        Settle();
        Assert.Equal(sent, Calls.Contains(nameof(WebPacket.GuildTroopFormationEnhance)));
        Assert.Equal(sent ? null : "The guild lacks 1 gold.", sent ? null : NOkMessageBox.sm_ContentText?.Text);
    }

    /// <summary>A guild camp's bonuses read as those of the same formation on the hero screens, at both levels shown.</summary>
    [Fact]
    public void TheBonusesAreThoseOfTheFormationAtTheLevelAndTheNext()
    {
        var dialog = Dialogs.Open<NPanelGuildCampEnhance>("bundle/gui/guild/NPanelGuildCampEnhance")!;
        StepFrames();
        dialog.SelectCampType(NFormationType.FormationType_23, 3);

        Assert.NotEqual("+0%", dialog.m_txLife[0]!.Text);
        Assert.Equal(
            [Camps.FrontBonus(NFormationType.FormationType_23, 3), Camps.BackBonus(NFormationType.FormationType_23, 4)],
            [dialog.m_txLife[0]!.Text, dialog.m_txApAtk[1]!.Text]
        );
    }
}
