/*
 * Handles a player's post box by working on the letters that the Mailbox state holds. GroupOf
 * derives a letter's tab from its prize on each call, and that tab decides who may take it: hero
 * posts go through TakeHeroes or SellHeroes, tickets through TakeLottery, and the rest through
 * Take. These handlers look letters up through Find, which passes over expired ones, and remove a
 * letter in the same call that grants or sells it. Their replies carry new counts for their half
 * of the box, so the counting comes after the removals. A failed Require ends the call before
 * GameServer.Run reaches Save.
 */
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The post box: listing, taking, opening tickets, selling hero posts, and letters between players.</summary>
public static class PostHandlers
{
    private const byte HeroGroup = (byte)POST_GROUP.CARD;

    /// <summary>
    /// Pages by number: the client sends the highest number it has, and gets the next ones in
    /// ascending order. With 40 sent and posts 38, 41 and 45 in the box, it gets 41 and 45.
    /// Numbering starts at 1, so 0 asks for the first page. The counts cover the whole ordinary
    /// half and not just the page.
    /// </summary>
    public static GetPostList.Response List(Player player, GetPostList.Request request)
    {
        var box = player.State<Mailbox>();
        var page = box.Live.Where(letter => GroupOf(letter) != HeroGroup && letter.Seq > request.lastPostSeq);
        return new()
        {
            postList = [.. page.OrderBy(letter => letter.Seq).Take((int)Restriction.ReadPostCount).Select(Record)],
            postCnt = Counts(box, ordinary: true),
        };
    }

    /// <summary>
    /// Pages as List does, with a page size of its own. Both halves draw on one number sequence, so
    /// gaps between hero posts are normal.
    /// </summary>
    public static GetPostCardList.Response ListHeroes(Player player, GetPostCardList.Request request)
    {
        var box = player.State<Mailbox>();
        var page = box.Live.Where(letter => GroupOf(letter) == HeroGroup && letter.Seq > request.lastPostSeq);
        return new()
        {
            postList = [.. page.OrderBy(letter => letter.Seq).Take((int)Restriction.ReadPostCardCount).Select(Record)],
            postCnt = Counts(box, ordinary: false),
        };
    }

    /// <summary>Takes what fits of the ordinary posts named; a letter is deleted. Numbers that are gone or not the player's are passed over.</summary>
    public static PostTake.Response Take(Player player, PostTake.Request request)
    {
        var box = player.State<Mailbox>();
        var reply = new PostTake.Response();
        WebResultCode? full = null;
        // Posts are tried in the order the client named them, which decides which ones get the
        // last free room.
        foreach (var letter in Own(box, request.postSeqList).Where(letter => GroupOf(letter) != HeroGroup && !IsTicket(letter)))
        {
            // Room is measured inside the loop because each grant changes what the next post
            // finds.
            if (letter.Prize is { } prize && Room.Lacking(player, prize) is { } lacking)
            {
                // Only the first shortage is kept for the refusal. The loop goes on, since a later
                // post may need a different kind of room.
                full ??= lacking;
                continue;
            }
            if (letter.Prize is { } granted)
                reply.packages.AddRange(player.Grant(granted));
            box.Remove(letter);
            reply.takeSeqList.Add(letter.Seq);
        }
        // Refuses only when something was held back and nothing was taken. If no number named a
        // post that can be taken here, the reply is an empty success. The code is evaluated even
        // when the condition holds, so it has to tolerate a null.
        Require(reply.takeSeqList.Count > 0 || full is null, full.GetValueOrDefault());
        reply.postCnt = Counts(box, ordinary: true);
        return reply;
    }

    /// <summary>Opens a ticket: a lottery is drawn, a choose-one ticket gives the candidate picked.</summary>
    public static PostTakeLottery.Response TakeLottery(Player player, PostTakeLottery.Request request)
    {
        var box = player.State<Mailbox>();
        var letter = Require(box.Find(request.postSeq), ERROR_POST_IS_NOT_EXIST);
        var ticket = Require(TicketOf(letter), ERROR_POST_IS_NOT_LOTTERY);
        var odds = Require(Tables.FindChanceTable(ticket.m_ChanceId), ERROR_WRONG_REWARD_XML_DATA);
        // The prize cannot be null here, because TicketOf matches only posts with an item prize. A
        // count below 1 still opens one ticket.
        var tickets = Math.Max(letter.Prize!.Count, 1);
        // The result is a finished array because it is read twice, for the room check and for the
        // grant. A lazy sequence would roll the dice again and grant something other than what was
        // checked.
        var prizes = IsChoice(ticket) ? Chosen(player, odds, (int)request.selectIndex, tickets) : Drawn(player, odds, tickets);
        // The checks all come before the first grant, so one shortage refuses the opening and the
        // ticket stays in the box.
        foreach (var prize in Together(prizes))
            Require(Room.Lacking(player, prize) is null, Room.Lacking(player, prize).GetValueOrDefault());
        box.Remove(letter);
        var packages = player.Grant(prizes);
        // A line's RewardGuid is the card_seq of the hero just added, which is how the stored hero
        // is found again. The expiry is written to both the hero and the line, so that the reply
        // agrees with the account.
        if (PeriodOf(ticket) is { } minutes)
            foreach (var line in packages.Where(line => line.RewardReposit == NRewardReposit.CardInven))
            {
                (line.expireType, line.expireDate) = (NItemExpireType.PeriodEnable, player.Now.AddMinutes(minutes));
                (player.Heroes.Get(line.RewardGuid).expire_type, player.Heroes.Get(line.RewardGuid).expire_date) = (
                    line.expireType,
                    line.expireDate
                );
            }
        return new() { packages = packages, postCnt = Counts(box, ordinary: true) };
    }

    /// <summary>Moves hero posts into the hero list while there is room.</summary>
    public static PostCardTake.Response TakeHeroes(Player player, PostCardTake.Request request)
    {
        var box = player.State<Mailbox>();
        var reply = new PostCardTake.Response();
        foreach (var letter in Own(box, request.postSeqList).Where(letter => GroupOf(letter) == HeroGroup))
        {
            // A full list ends the loop, where Take would go on: all posts here need the same kind
            // of room.
            if (player.Heroes.All.Count >= player.Heroes.Slots)
                break;
            reply.packages.AddRange(player.Grant(letter.Prize!));
            box.Remove(letter);
            reply.takeSeqList.Add(letter.Seq);
        }
        // When nothing was taken nothing was removed either, so this second lookup finds the same
        // posts as the first. Numbers that find no post give an empty success.
        Require(reply.takeSeqList.Count > 0 || !Own(box, request.postSeqList).Any(), ERROR_NOT_ENOUGH_CARD_INVENTORY);
        reply.postCnt = Counts(box, ordinary: false);
        return reply;
    }

    /// <summary>Sells hero posts for gold: all that are named, or none, as the client removes them all.</summary>
    public static PostCardSell.Response SellHeroes(Player player, PostCardSell.Request request)
    {
        var box = player.State<Mailbox>();
        // Repeats are dropped first, so a number sent twice is paid once and counts once towards
        // the limit.
        var named = request.postSeqList.Distinct().ToList();
        Require(named.Count is > 0 and <= (int)Restriction.HeroSellCount, PacketError);
        // Missing posts stay in the list as nulls, so that the next check refuses the whole sale
        // because of them.
        var letters = named.Select(seq => box.Find(seq)).ToList();
        Require(letters.TrueForAll(letter => letter is not null && GroupOf(letter) == HeroGroup), ERROR_POST_IS_NOT_EXIST);
        long gold = 0;
        foreach (var letter in letters)
        {
            var row = Require(Tables.FindCardData(letter!.Prize!.Index), ERROR_WRONG_XML_DATA);
            gold += NDataManager.GetPriceHeroSellGold(row.m_InitGrade, 0);
            box.Remove(letter);
        }
        // Earn cuts the balance off at the gold limit and returns the new balance; no room check
        // precedes it, unlike in Take.
        return new() { total_gold = player.Wallet.Earn(WealthType.Gold, gold), postCnt = Counts(box, ordinary: false) };
    }

    /// <summary>
    /// Marks posts of either half. Numbers that find no live post are passed over.
    /// </summary>
    public static void Read(Player player, PostRead.Request request)
    {
        foreach (var letter in Own(player.State<Mailbox>(), request.readPostList))
            letter.IsRead = true;
    }

    /// <summary>A letter to the player with that number, signed with the sender's own name whatever the client says.</summary>
    public static void Send(Player player, PostSend.Request request)
    {
        // Text that is not a number and a number without a player give the same refusal. The
        // recipient is loaded through the sender's transaction.
        var recipient = Require(
            ulong.TryParse(request.friend_seq, out var seq) ? player.Transaction.FindPlayer(seq) : null,
            ERROR_POST_NOT_FOUND_FRIEND
        );
        Require(recipient.Seq != player.Seq, ERROR_POST_CAN_NOT_SEND_SELF);
        var text = request.post_text ?? "";
        // Trimming serves only to catch blank text. The length is counted, and the message stored,
        // with its outer spaces.
        Require(text.Trim().Length > 0 && text.Length <= Restriction.PostMessageMax, ERROR_POST_TEXT_TOO_LONG);
        Require(!Nicknames.HasSlang(text), ERROR_POST_TEXT_INCLUDE_SLANG);
        var box = recipient.State<Mailbox>();
        // Only live posts without a prize count, so prizes do not use up the letter limit and
        // expired letters free their place.
        Require(box.Live.Count(letter => letter.Prize is null) < Restriction.PostMaxCnt, ERROR_POST_LETTER_MAX);
        // Add fills in the number, the time sent and, as there is no prize, the shorter expiry for
        // letters. Arg1 carries the card index of the sender's leading hero, or 0 if none is
        // found.
        box.Add(
            new()
            {
                Type = NPostType.None,
                SenderSeq = player.Seq,
                SenderName = player.Nickname,
                Message = text,
                Arg1 = player.Heroes.Find(player.Heroes.Leader)?.card_index ?? 0,
            }
        );
    }

    /// <summary>The lobby learns of new posts from the highest numbers still in the box.</summary>
    public static void AddToDisplay(Player player, NotifyDisplay.Response reply)
    {
        var live = player.State<Mailbox>().Live.ToList();
        // An empty group gives 0, which no post has as its number.
        reply.post_seq = live.Where(letter => GroupOf(letter) != HeroGroup).Select(letter => letter.Seq).DefaultIfEmpty().Max();
        reply.post_card_seq = live.Where(letter => GroupOf(letter) == HeroGroup).Select(letter => letter.Seq).DefaultIfEmpty().Max();
    }

    /// <summary>The tab that a post belongs on.</summary>
    private static byte GroupOf(Mailbox.Letter letter)
    {
        // The first matching arm wins. Currency is tested through CurrencyOf, so crystals land on
        // the same tab whether the prize names their reposit or an item row that stands for them.
        // Other currencies, such as gold, fall through to the gift tab.
        var group = letter.Prize switch
        {
            null => POST_GROUP.LETTER,
            { Reposit: NRewardReposit.CardInven } => POST_GROUP.CARD,
            var prize when CurrencyOf(prize) is { Type: WealthType.Crystal } => POST_GROUP.STAMINA,
            var prize when CurrencyOf(prize) is { Type: WealthType.Honor } => POST_GROUP.HONOR,
            _ when IsTicket(letter) => POST_GROUP.LOTTERY,
            _ => POST_GROUP.GIFT,
        };
        return (byte)group;
    }

    private static NetPostInfo Record(Mailbox.Letter letter) =>
        new()
        {
            postSeq = letter.Seq,
            postGroup = GroupOf(letter),
            senderSeq = letter.SenderSeq,
            senderNickname = letter.SenderName,
            type = letter.Type,
            expireTime = letter.Expires,
            message = letter.Message,
            arg1 = letter.Arg1,
            arg2 = letter.Arg2,
            isRead = letter.IsRead,
            package = letter.Prize is { } prize ? Package(prize) : null,
        };

    /// <summary>An amount is shown through its currency's item row, as a reward line is.</summary>
    private static NetRewardData Package(Prize prize) =>
        new()
        {
            RewardReposit = prize.Reposit,
            RewardWay = prize.Way,
            RewardIndex = (uint)(
                prize.Index == 0 && Currency.Of(prize.Reposit) is { } money ? NConstants.GetWealthDataIndex(money.Type) : prize.Index
            ),
            RewardCount = (uint)prize.Count,
        };

    /// <summary>
    /// The comparison keeps the groups other than heroes when ordinary is true, and only the hero
    /// group when it is false. A group without live posts gets no entry, not a zero.
    /// </summary>
    private static List<NetPostCnt> Counts(Mailbox box, bool ordinary) =>
        [
            .. box
                .Live.GroupBy(GroupOf)
                .Where(group => (group.Key == HeroGroup) != ordinary)
                .Select(group => new NetPostCnt { postGroup = group.Key, postcnt = (uint)group.Count() }),
        ];

    /// <summary>
    /// Repeated numbers are dropped, so no post can be granted twice in one call. The list is
    /// complete before a caller starts removing letters.
    /// </summary>
    private static IEnumerable<Mailbox.Letter> Own(Mailbox box, IEnumerable<ulong> seqs) =>
        seqs.Distinct().Select(box.Find).OfType<Mailbox.Letter>().ToList();

    /// <summary>
    /// Mirrors how Grants pays out: an item row that stands for a currency goes into the wallet, so
    /// it must be judged as money and not as an item.
    /// </summary>
    private static Currency? CurrencyOf(Prize prize) =>
        Currency.Of(prize.Reposit)
        ?? (prize.Reposit == NRewardReposit.ItemInven && Tables.FindItemData(prize.Index) is { } row ? Currency.Of(row.m_ItemType) : null);

    private static bool IsTicket(Mailbox.Letter letter) => TicketOf(letter) is not null;

    /// <summary>The item row of a lottery or a choose-one ticket, which is opened rather than taken.</summary>
    private static NItemData? TicketOf(Mailbox.Letter letter) =>
        letter.Prize is { Reposit: NRewardReposit.ItemInven } prize
        && Tables.FindItemData(prize.Index)
            is { m_ItemType: (>= NItemType.HighCardLottery and <= NItemType.PeriodItemLottery) or NItemType.GoodsLottery } row
            ? row
            : null;

    /// <summary>
    /// Relies on the order of the enum: a type inserted between these two would count as a choice.
    /// </summary>
    private static bool IsChoice(NItemData ticket) =>
        ticket.m_ItemType is >= NItemType.ChoiceItemLottery and <= NItemType.PeriodChoiceItemLottery;

    /// <summary>Each ticket of a post gives the candidate picked once; the pick is made for all of them.</summary>
    private static Prize[] Chosen(Player player, NChanceTable odds, int selectIndex, int tickets)
    {
        // The selection is a data id and not a position in the list. One that this ticket's own
        // table does not offer is refused.
        var candidate = Require(odds.Outcomes.FirstOrDefault(outcome => outcome.m_DataID == selectIndex), ERROR_WRONG_REWARD_XML_DATA);
        // The amount is rolled anew for each ticket, so three tickets for a candidate of 1 to 5
        // may give 2, 5 and 1.
        return
        [
            .. Enumerable
                .Range(0, tickets)
                .Select(_ => new Prize(
                    odds.m_RewardReposit,
                    candidate.m_DataID,
                    player.Dice.Between(candidate.m_Min, candidate.m_Max),
                    NRewardWay.None
                )),
        ];
    }

    private static Prize[] Drawn(Player player, NChanceTable odds, int tickets) =>
        [.. Enumerable.Range(0, tickets).Select(_ => player.Dice.Draw(odds))];

    /// <summary>The prizes of one opening summed by kind, so that room is found for all of them and not for each alone.
    /// Heroes of any kind share the one hero list.</summary>
    private static IEnumerable<Prize> Together(IEnumerable<Prize> prizes) =>
        prizes
            .GroupBy(prize => (prize.Reposit, Index: prize.Reposit == NRewardReposit.CardInven ? 0 : prize.Index))
            .Select(group => group.First() with { Count = group.Sum(prize => prize.Count) });

    /// <summary>
    /// The period in minutes for which heroes from this ticket stay, or null when the ticket sets
    /// no expiry.
    /// </summary>
    private static int? PeriodOf(NItemData ticket) =>
        ticket.m_ItemType switch
        {
            NItemType.AttendChoiceCardLottery => (int)RemovePeriodDefine.AttendenceChoiceCardLotteryPeriod,
            NItemType.PeriodChoiceCardLottery or NItemType.PeriodCardLottery => (int)RemovePeriodDefine.ChoiceCardLotteryPeriod,
            _ => null,
        };

    /// <summary>Whether a prize fits into the account as it stands, which grows with each prize granted.</summary>
    private static class Room
    {
        /// <summary>
        /// Null means that the prize fits. The currency arm has to precede the item arm, since item
        /// rows paid into the wallet take no slot. Reading the wallet first adds the points that
        /// time has brought, so the balance compared is current.
        /// </summary>
        public static WebResultCode? Lacking(Player player, Prize prize) =>
            prize.Reposit switch
            {
                NRewardReposit.CardInven => player.Heroes.All.Count + prize.Count <= player.Heroes.Slots
                    ? null
                    : ERROR_NOT_ENOUGH_CARD_INVENTORY,
                _ when CurrencyOf(prize) is { } money => player.Wallet[money.Type] + (long)prize.Count <= money.Max
                    ? null
                    : ERROR_NOT_ENOUGH_WEALTH_INVENTORY,
                NRewardReposit.ItemInven => player.Items.Unworn.Count + NewStacks(player, prize) <= player.Items.Slots
                    ? null
                    : ERROR_NOT_ENOUGH_ITEM_INVENTORY,
                _ => null,
            };

        /// <summary>
        /// Counts the slots a prize would newly occupy, after topping up the stacks already there.
        /// </summary>
        private static int NewStacks(Player player, Prize prize)
        {
            var row = Require(Tables.FindItemData(prize.Index), ERROR_WRONG_XML_DATA);
            // Items that do not stack take one slot apiece.
            if (!row.IsCountItem)
                return prize.Count;
            // A limit of 0 or less means that one stack holds any amount.
            var stackSize = row.m_ItemCountMax > 0 ? row.m_ItemCountMax : int.MaxValue;
            long free = player.Items.Unworn.Where(item => item.item_index == prize.Index).Sum(item => (long)stackSize - item.item_count);
            var over = Math.Max(0, prize.Count - free);
            // Rounds up to whole stacks. With a limit of 100, one stack of 70 and a prize of 250,
            // 30 are free and 220 are left over, so (220 + 99) / 100 gives 3. With nothing left
            // over it gives 0. The sum is done in long, so an unlimited stack size does not
            // overflow it.
            return (int)((over + stackSize - 1) / stackSize);
        }
    }
}
