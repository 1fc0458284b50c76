using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;

namespace Quilbrook.Tests.Guild;

/// <summary>The amount that the gold gift's input takes, and when it may be sent.</summary>
public sealed class GuildGoldGiftTests : ClientTest
{
    [Theory]
    // An emptied input shows "0" again and keeps the amount that it had.
    [InlineData(93_500ul, 1_500ul, "", "0", 1_500ul, true)]
    [InlineData(93_500ul, 0ul, "2000", "2,000", 2_000ul, true)]
    [InlineData(93_500ul, 0ul, "999", "999", 999ul, false)]
    [InlineData(93_500ul, 0ul, "999999", "93,500", 93_500ul, true)]
    [InlineData(200_000ul, 0ul, "100000", "100,000", 100_000ul, true)]
    [InlineData(200_000ul, 0ul, "100001", "100,001", 100_001ul, false)]
    [InlineData(800ul, 0ul, "1000", "800", 800ul, false)]
    // The amount as the dialog writes it back, sent again, stays the amount; one more digit typed after it is read with it.
    [InlineData(93_500ul, 2_000ul, "2,000", "2,000", 2_000ul, true)]
    [InlineData(93_500ul, 2_000ul, "2,0005", "20,005", 20_005ul, true)]
    public void TheInputIsCutToTheGuildsGoldAndSentWithinTheBounds(
        ulong guildGold,
        ulong before,
        string typed,
        string shown,
        ulong amount,
        bool sendable
    )
    {
        var dialog = Dialogs.Open<NPanelGuildGoldSendDlg>(NConstants.NPanelGuildGoldSendDlg_Path)!;
        StepFrames();
        dialog.m_GuildGold = guildGold;
        dialog.SetSendGold(before);
        dialog.m_TxSendGold.Value = typed;

        dialog.OnInput_SendGold(typed);

        Assert.Equal((shown, amount, sendable), (dialog.m_TxSendGold.Value, dialog.m_SendGold, dialog.m_btnSendGold.Enabled));
    }
}
