/*
 * Plays single account requests against the test realm and compares the client's figures, texts
 * and recorded calls with what the request should have changed. OnRealm reads or alters the
 * server's side of the player, which lets a test check that both sides agree.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.User;

public sealed class AccountRequestTests : PlayerTest
{
    [Fact]
    public void AnExtensionEnlargesOnlyTheInventoryThatItWasFor()
    {
        var (items, heroes) = (User.BaseInfo.item_inven_max_count, User.BaseInfo.card_inven_max_count);

        Play(Session.Process_InvenExtend(isItemInven: true));

        Assert.Equal((items + 10, heroes), (User.BaseInfo.item_inven_max_count, User.BaseInfo.card_inven_max_count));
        Assert.Contains(NUtil.Localize("InvenExtend_Notice_Item"), Texts);
        // The client's rubies must match the realm's wallet after the extension has been paid for.
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Ruby]), User.Ruby);
    }

    [Fact]
    public void AnAdvertThrownAwayAnnouncesNoRewardButStartsTheWait()
    {
        Play(Session.Process_ShowADReward(isDelete: true));
        Assert.True(User.Last_Ad_RewardTime > NSession.TimeNow.AddMinutes(-1));
        Assert.DoesNotContain(Texts, text => text.EndsWith("has been sent to your post box.", StringComparison.Ordinal));

        // Clears the realm's record of the last advert, so that the wait begun by the first
        // request does not stand in the way of the second.
        OnRealm(player => player.State<Gifts>().LastAdvert = default);
        Play(Session.Process_ShowADReward(isDelete: false));
        Assert.Contains(Texts, text => text.EndsWith("has been sent to your post box.", StringComparison.Ordinal));
    }

    [Fact]
    public void ARubyCheckFillsOnlyAPanelThatItOpens()
    {
        Play(Session.Process_CheckRuby());
        var panel = Assert.Single(Node.FindAll<NPanelWealthGui>());
        Assert.Equal(NUtil.Grouped(User.Ruby), panel.m_RubyFree.m_txValue!.PlainText);

        // Odd figures go into the open panel. The second check leaves the 2 standing, which shows
        // that it did not refill it.
        panel.UpdateGui(1, 2);
        Play(Session.Process_CheckRuby());
        Assert.Equal("2", panel.m_RubyPay.m_txValue!.PlainText);
        Assert.Single(Node.FindAll<NPanelWealthGui>());
    }

    [Fact]
    public void AServerCommandIsSentOnlyForStaff()
    {
        // This player has no staff account, so the routine ends without sending anything.
        Play(Session.Process_Cheat("gold 100"));

        Assert.DoesNotContain(nameof(WebPacket.zCheat), Calls);
    }
}
