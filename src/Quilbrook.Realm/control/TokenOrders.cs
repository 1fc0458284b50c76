using Quilbrook.Data;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The two tokens, whose balances have fractions and stand outside the other currencies.</summary>
public static class TokenOrders
{
    /// <summary><c>set tokens Tavro 5</c></summary>
    public static decimal SetTokens(Player player, WealthType token, decimal amount)
    {
        Require(amount >= 0 && token is WealthType.Tavro or WealthType.Bnb, PacketError);
        ref var balance = ref token == WealthType.Tavro ? ref player.Wallet.Tavro : ref player.Wallet.Bnb;
        return balance = amount;
    }
}
