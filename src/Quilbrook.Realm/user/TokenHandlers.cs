using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The wallet that the player has linked.</summary>
public sealed class LinkedWallet : PlayerState
{
    public string? PublicKey;
}

/// <summary>Wallets, hero tokens and token prices. There is no chain behind them, so a private key is never looked at.</summary>
public static class TokenHandlers
{
    private const int LongestKey = 128;
    internal const decimal TavroInUsd = 0.05m;
    internal const decimal BnbInUsd = 300m;

    public static void Link(Player player, NFTWalletLink.Request request)
    {
        Require(request.public_key is { Length: > 0 and <= LongestKey }, PacketError);
        player.State<LinkedWallet>().PublicKey = request.public_key;
    }

    /// <summary>A hero is minted once; asking again gives the same key.</summary>
    public static NFTCreate.Response Mint(Player player, NFTCreate.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq);
        Require(!hero.InTroopCheck() && hero.card_guild_troop == 0, ERROR_NFT_CREATE_IS_SEND_TROOPS);
        Require(hero.card_guild_training == 0, ERROR_NFT_CREATE_IS_SEND_TRAINING);
        if (string.IsNullOrEmpty(hero.mint))
            hero.mint = Secrets.NewToken();
        return new() { mint_key = hero.mint };
    }

    public static TavroPrice.Response Prices(Transaction transaction, TavroPrice.Request request) =>
        new() { PriceOnUsd = TavroInUsd, PriceBnbOnUsd = BnbInUsd };
}
