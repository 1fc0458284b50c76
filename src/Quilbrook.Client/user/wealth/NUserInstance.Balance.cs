using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.User.NShopPage;

namespace Quilbrook.User;

// Whether the player can pay. The server checks again; this only spares a failing request.
public partial class NUserInstance
{
    /// <summary>The shop page that could help with the last balance check.</summary>
    public NShopPage m_NSopPage;

    /// <summary>The text keys of each shortage. A text may take the missing amount as {0}.</summary>
    private static readonly Dictionary<WealthType, (string Name, string Text, NShopPage Page)> Shortages = new()
    {
        [WealthType.Gold] = ("Message_Common_NotEnoughGold_Name", "Message_Common_NotEnoughGoldCount", ShopPage_Gold),
        [WealthType.Ruby] = ("Message_Common_NotEnoughtJewel_Name", "Message_Common_NotEnoughtJewelCount", ShopPage_Jewel),
        [WealthType.Crystal] = ("Message_Common_NotEnoughCristal_Name", "Message_Common_NotEnoughCristal", ShopPage_Ticket),
        [WealthType.Dagger] = ("Message_Common_NotEnoughDagger_Name", "Message_Common_NotEnoughDagger", ShopPage_Ticket),
        [WealthType.Diamond] = ("Message_Common_NotEnoughtDiamond_Name", "Message_Common_NotEnoughtDiamondCount", ShopPage_None),
        [WealthType.LightKey] = ("Message_Common_NotEnoughtLightKey_Name", "Message_Common_NotEnoughtLightKey", ShopPage_None),
        [WealthType.Skull] = ("Message_Common_NotEnoughtSkull_Name", "Message_Common_NotEnoughtSkull", ShopPage_None),
        [WealthType.Honor] = ("Message_Common_NotEnoughtHonor_Name", "Message_Common_NotEnoughtHonorCount", ShopPage_None),
        [WealthType.Flag] = ("Message_Common_NotEnoughFlag_Name", "Message_Common_NotEnoughFlagCount", ShopPage_None),
        [WealthType.Seal] = ("Message_Common_NotEnoughtSeal_Name", "Message_Common_NotEnoughtSeal", ShopPage_None),
        [WealthType.Trophy] = ("Message_Common_NotEnoughtTrophy_Name", "Message_Common_NotEnoughtTrophy", ShopPage_None),
        [WealthType.DragonScales] = ("Message_Common_NotEnoughtScales_Name", "Message_Common_NotEnoughtScalesCount", ShopPage_None),
        [WealthType.DragonScales2] = ("Message_Common_NotEnoughtScales2_Name", "Message_Common_NotEnoughtScales2Count", ShopPage_None),
        [WealthType.DragonScales3] = ("Message_Common_NotEnoughtScales3_Name", "Message_Common_NotEnoughtScales3Count", ShopPage_None),
        [WealthType.ChallengeTicket] = (
            "Message_Common_NotEnoughtChallengeTicket_Name",
            "Message_Common_NotEnoughtChallengeTicketCount",
            ShopPage_None
        ),
        [WealthType.Lottery30] = ("Message_Common_NotEnoughtLottery30_Name", "Message_Common_NotEnoughtLottery30Count", ShopPage_None),
    };

    /// <summary>How a failed balance check tells the player.</summary>
    public enum PoupType
    {
        None,

        /// <summary>A box captioned with the shortage that says how much is missing.</summary>
        Detailed,

        /// <summary>A plain notice that only names the shortage.</summary>
        Notice,
    }

    public static bool CheckWealthTavro(decimal amount) => sm_Instance?.Tavro >= amount;

    public static bool CheckWealthBnb(decimal amount) => sm_Instance?.Bnb >= amount;

    public static bool CheckWealthBalance(WealthType wealthType, long check_count, PoupType popup = PoupType.None)
    {
        if (CheckWealthBalance(wealthType, check_count, out var name, out var error, out _, popup))
            return true;

        if (popup == PoupType.Detailed)
            NOkMessageBox.OpenMessageBox(name, error, null, "");
        else if (popup == PoupType.Notice)
            NOkMessageBox.Show(name);
        return false;
    }

    public static bool CheckWealthBalance(WealthType wealthType, long check_count, out long shortfall) =>
        CheckWealthBalance(wealthType, check_count, out _, out _, out shortfall);

    public static bool CheckWealthBalance(WealthType wealthType, long check_count, out string name, out string error) =>
        CheckWealthBalance(wealthType, check_count, out name, out error, out _);

    /// <summary>The check proper. It opens no box, but every shortage may bring up a package offer.</summary>
    public static bool CheckWealthBalance(
        WealthType wealthType,
        long check_count,
        out string name,
        out string error,
        out long shortfall,
        PoupType popup = PoupType.None
    )
    {
        (name, error, shortfall) = ("", "", 0);
        if (sm_Instance is not { } user)
            return false;

        var isPayable = Shortages.TryGetValue(wealthType, out var shortage);
        user.m_NSopPage = shortage.Page;
        if (isPayable)
        {
            shortfall = check_count - user.WealthCount(wealthType);
            (name, error) = (NUtil.Localize(shortage.Name), NUtil.Localize(shortage.Text, shortfall));
            if (popup == PoupType.Notice)
                error = NoticeText(wealthType, error);
            if (shortfall <= 0)
                return true;
        }
        OfferForShortage(wealthType);
        return false;
    }

    /// <summary>Brings up the package offer that a shortage of this wealth may show.</summary>
    private static partial void OfferForShortage(WealthType wealthType);

    /// <summary>Opens the shop on the page that the last balance check pointed to.</summary>
    public partial void GoShop();

    private static string NoticeText(WealthType wealthType, string detailed) =>
        wealthType switch
        {
            WealthType.Gold or WealthType.Crystal or WealthType.Dagger => NUtil.Localize(
                "Message_Goods_LackErr",
                Currency.Of(wealthType)!.Name
            ),
            WealthType.Ruby => $"{detailed}\n{NUtil.Localize("Message_GoToShop")}",
            _ => detailed,
        };
}
