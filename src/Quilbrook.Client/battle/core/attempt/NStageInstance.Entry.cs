using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// What the modes' send operations ask before the start checks. Each test answers whether the start may go on, and tells the player why not.
public partial class NStageInstance
{
    /// <summary>The product that tops a currency up, and the question that offers it.</summary>
    private static readonly Dictionary<WealthType, (int Product, string Question)> Recharges = new()
    {
        [WealthType.Crystal] = (10401, "Format_WealthCharge_Ask_Crystal"),
        [WealthType.Dagger] = (10402, "Format_WealthCharge_Ask_Dagger"),
        [WealthType.ChallengeTicket] = (10405, "Format_WealthCharge_Ask_CTicket"),
    };

    private static List<WealthType> GoldAndRubies => [WealthType.Gold, WealthType.Ruby];

    private static int CrystalCost => (int)(Stage?.m_NeedCrystal ?? 0);

    /// <summary>Offers to buy what is lacking; a purchase calls <paramref name="retry"/>.</summary>
    private partial bool CanPayOrOffer(WealthType currency, int cost, Action retry, Action? cancel, bool logsMissingProduct = false);

    private static bool CanPay(WealthType currency, long cost) =>
        NUserInstance.CheckWealthBalance(currency, cost, NUserInstance.PoupType.Notice);

    /// <summary>With a full purse the player is asked first; a repeat run asks once more after its first battle, and then no longer.</summary>
    private bool HasRoomForGold(NGameMode mode, string goOn)
    {
        if (
            User is not { } user
            || NDataManager.sm_Instance?.FindItemDataByType(NItemType.Gold) is not { } gold
            || user.Gold < gold.m_ItemCountMax
        )
            return true;

        var run = NRepeatGameInven.sm_Instance is { } repeat && repeat.IsRepeatGame(mode) ? repeat : null;
        if (run is { EnableSkipWealthDlg: false })
            return true;
        NSkipWealthDlg.OpenMessageBox(WealthType.Gold, this, goOn, null, "");
        if (NSession.sm_Session?.m_SceneStage != NSceneStage.SceneStage_Aventure)
            run?.EnableSkipWealthDlg = false;
        return false;
    }

    /// <summary>Closing the message leads to the screen where the deck is set up.</summary>
    private static bool HasDeck(TroopType troopType, string message, Action? openDeckScreen)
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic.EmptyTroop(troopType) != true)
            return true;
        NOkMessageBox.Show(NUtil.Localize(message), openDeckScreen);
        return false;
    }

    /// <summary>For the modes that always play the same stage.</summary>
    private bool UseStage(int index, string messageIfMissing = "Message_Adventure_0001")
    {
        TryGameData.TryStageData = NDataManager.sm_Instance?.FindStageData(index);
        return Allowed(Stage is not null, messageIfMissing);
    }

    private static bool Allowed(bool condition, string refusal)
    {
        if (!condition)
            NOkMessageBox.Notify(refusal);
        return condition;
    }

    /// <summary>Gives the start up unless the test has passed.</summary>
    private bool OrEnd(bool passed)
    {
        if (!passed)
            EndGameStart();
        return passed;
    }

    /// <summary>Takes free tickets from the smallest stack.</summary>
    private static bool TakeTickets(NItemType type, uint count, out NetUseMaterial? tickets)
    {
        var stack = NItemInven.sm_Instance?.FindItemInstListByType(type)?.MinBy(item => item.m_ItemCount);
        tickets = stack is null ? null : new() { ItemSeq = stack.ItemSeq, UseCount = count };
        return NItemInven.sm_Instance is null || Allowed(tickets is not null, "GameEnter_ShotFreePass");
    }

    /// <summary>Queues a start request behind those that refresh the deck and, where one may come along, the mercenary.</summary>
    private void RequestStart(TroopType troopType, Func<NSession, IEnumerator> request, bool withMercenary = false)
    {
        Request_InGameCardInfos(troopType);
        if (withMercenary)
            NMercenaryInven.sm_Instance?.Request_MercenaryInfo(false);
        NSession.Request(request);
    }
}
