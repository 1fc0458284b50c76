using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>The lucky level's question: its price in rubies, asked once the player can pay it.</summary>
public static class LuckyLevel
{
    /// <summary>Asks under the usual captions; <paramref name="send"/> runs on yes.</summary>
    public static void Ask(Action send) =>
        Ask(
            NUtil.Localize("Message_Hero_RandomLUChkr_Name"),
            NUtil.Localize("Label_RandomLevel"),
            NUtil.Localize("Message_Hero_RandomLUChkr"),
            send
        );

    /// <summary>Asks with a screen's own captions, or shows what the player lacks.</summary>
    public static void Ask(string caption, string button, string question, Action send)
    {
        var price = CardRandLevelDefine.CARD_RANDLEVEL_RUBY_FACTOR;
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, price, NUserInstance.PoupType.Detailed))
            NOkPriceDlg.Open(caption, button, question, send)?.AddPrice(WealthType.Ruby, price);
    }
}
