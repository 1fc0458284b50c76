using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders that send posts to the account that logged in last. Its client finds them when it next asks.</summary>
public static class PostOrders
{
    public static void MailReward(Player player, int index) =>
        player.State<Mailbox>().Send(Require(Tables.FindRewardData(index), ERROR_WRONG_REWARD_XML_DATA));

    public static void MailItem(Player player, int index, int count = 1) =>
        player
            .State<Mailbox>()
            .Add(new() { Prize = Prize.Item(Require(Tables.FindItemData(index), ERROR_WRONG_XML_DATA).m_ItemIndex, count) });

    public static void MailHero(Player player, int index) =>
        player.State<Mailbox>().Add(new() { Prize = Prize.Hero(Require(Tables.FindCardData(index), ERROR_WRONG_XML_DATA).m_CardIndex) });
}
