using Quilbrook.Data;
using Quilbrook.Modes;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The mine of an invasion base: turning its ore into goods, a few tries a day, and raising its level for gold.</summary>
public static class InvadeMineHandlers
{
    /// <summary>What one try gives of each good, in the order of the request's fields.</summary>
    private static readonly (
        Func<InvadeResourceExtraction.Request, uint> Ore,
        double OrePerUnit,
        uint PerTry,
        Func<int, Prize> Good
    )[] Goods =
    [
        (request => request.consume_to_gold, GOLD_EXCHANGE, UPDATE_GOLD, count => Prize.Amount(WealthType.Gold, count)),
        (request => request.consume_to_amplify, AMPLIFY_EXCHANGE, UPDATE_AMPLIFY, count => Prize.Item(MagicStone, count)),
        (request => request.consume_to_goldbar, GOLD_BAR_EXCHANGE, UPDATE_GOLD_BAR, count => Prize.Item(GoldBar, count)),
        (request => request.consume_to_mithril, MITHRIL_EXCHANGE, UPDATE_MITHRIL, count => Prize.Item(Mithril, count)),
        (request => request.consume_to_seal, SEAL_EXCHANGE, UPDATE_SEAL, count => Prize.Amount(WealthType.Seal, count)),
        (request => request.consume_to_rune_g3, RUNE_G3_EXCHANGE, UPDATE_RUNE_G3, count => Prize.Item((int)RUNE_G3_ITEM_INDEX, count)),
    ];

    public const int MagicStone = 5900;
    public const int GoldBar = 5910;
    public const int Mithril = 5911;

    /// <summary>
    /// Turns ore into goods. Each good's ore must buy whole tries, the tries must add up to the ones asked for, which are
    /// left today, and their ore must be in the mine.
    /// </summary>
    public static InvadeResourceExtraction.Response Extract(Player player, InvadeResourceExtraction.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(!(season.End <= player.Now && player.Now <= season.CalculateEnd), ERROR_INVADE_SEASON_NOT_PERIOD);
        var home = InvadeBase.Of(player);
        var prizes = new List<Prize>();
        var (tries, ore) = (0L, 0L);
        foreach (var (field, orePerUnit, perTry, good) in Goods)
        {
            var spent = field(request);
            var orePerTry = (long)(orePerUnit * perTry);
            Require(spent % orePerTry == 0, PacketError);
            var count = spent / orePerTry;
            (tries, ore) = (tries + count, ore + spent);
            if (count > 0)
                prizes.Add(good((int)(count * perTry)));
        }
        Require(tries == request.use_cnt && tries > 0 && tries <= home.Tries, ERROR_INVADE_RESOURCE_EXTRACTION_MINING_CNT);
        Require(ore <= home.Ore, ERROR_INVADE_RESOURCE_EXTRACTION_GOLD_ORE);
        player.Items.RequireRoom();
        (home.Ore, home.Tries, home.Consumed) = (home.Ore - (uint)ore, (byte)(home.Tries - tries), home.Consumed + (uint)ore);
        return new()
        {
            packages = player.Grant(prizes),
            po_gold_ore = home.Ore,
            po_mining_cnt = home.Tries,
            po_gold = player.Wallet[WealthType.Gold],
            po_seal = player.Wallet[WealthType.Seal],
        };
    }

    /// <summary>Raises the mine by some levels, up to the highest, for the gold of each level.</summary>
    public static InvadeMineEnhance.Response Enhance(Player player, InvadeMineEnhance.Request request)
    {
        var home = InvadeBase.Of(player);
        Require(home.Mine < MAX_MINING_ENHANCE, ERROR_INVADE_MINE_MAX);
        Require(request.enhance_num > 0 && home.Mine + request.enhance_num <= MAX_MINING_ENHANCE, ERROR_INVADE_MINE_MAX);
        player.Wallet.Pay(WealthType.Gold, InvadeRules.GetMiningEnhanceGold(home.Mine, request.enhance_num));
        home.Mine += request.enhance_num;
        return new() { po_gold = player.Wallet[WealthType.Gold], po_mine_enhance = home.Mine };
    }
}
