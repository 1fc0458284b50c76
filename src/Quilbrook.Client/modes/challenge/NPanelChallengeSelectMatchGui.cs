using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.Modes;

/// <summary>The opponents bought to choose from: their rows, a fresh list for the price again, and the player's own troop.</summary>
public partial class NPanelChallengeSelectMatchGui : NGuiBase, ILeagueMatchList
{
    public Node[] m_CampDecks = [];
    public required Label m_lbCampName;
    public TokenPriceCtrl? tavroPrice;
    public Label? lbDiamondPrice;
    public NUpdateCardInstInfo[] m_CardInfos = [];
    public NChallengeSelectMatchObjGui[] m_MatchObjs = [];
    public WealthType useWeath;

    /// <summary>Set by the opener that paid for the list; a panel restored without it shows the held list and buys nothing.</summary>
    private bool m_Paid;

    public static NPanelChallengeSelectMatchGui? sm_Instance => Current<NPanelChallengeSelectMatchGui>.Instance;

    private bool IsToken => useWeath is WealthType.Tavro or WealthType.Bnb;

    /// <summary>Called by the lobby once the player agreed to the price: the list is bought when the panel starts.</summary>
    public void Init(WealthType weath)
    {
        (useWeath, m_Paid) = (weath, true);
        tavroPrice?.Node.Parent?.Active = IsToken;
        if (lbDiamondPrice is not null)
        {
            lbDiamondPrice.Node.Parent?.Active = weath == WealthType.Diamond;
            lbDiamondPrice.Text = NUtil.Grouped(NConstantsCS.Pvp.PVP_SELECTMATCH_PRICE_DIAMOND);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        var (formation, heroes) = ChallengeDeck.Own(TroopType.Troop_Pvp);
        m_lbCampName.Text = ChallengeDeck.OwnCampName(formation);
        m_CardInfos = [.. ChallengeDeck.Show(m_CampDecks, (int)formation - 1, heroes, TroopType.Troop_Pvp)];
        if (IsToken)
            tavroPrice?.SetUsdPrice(NConstantsCS.Pvp.PVP_SELECTMATCH_PRICE_USD_TAVRO);
        if (m_Paid)
            NChallengeInven.sm_Instance?.Request_PvpSelectMatch(useWeath);
        else
            UpdateMathObjs();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NChallengeInven.sm_Instance?.TrySelectMatchSeq = 0;
    }

    public void UpdateMathObjs()
    {
        if (NChallengeInven.sm_Instance is not { } league)
            return;
        foreach (var (i, row) in m_MatchObjs.Index())
            row.PvpNetRivalInfo = league.SelectMatchList.ElementAtOrDefault(i);
    }

    /// <summary>A fresh list for the price again. A panel that was restored without its currency has nothing to pay with.</summary>
    public void OnClick_Research()
    {
        if (!m_Paid)
        {
            NOkMessageBox.Notify("Pvp_SelectMatch_Reopen");
            return;
        }
        NYNMessageBox.Ask(PriceQuestion(useWeath, tavroPrice?.TokenPrice ?? 0), TryResearch);
    }

    public static string PriceQuestion(WealthType weath, decimal tokenPrice) =>
        weath switch
        {
            WealthType.Bnb => NUtil.Localize("Pvp_Select_Match_ByBnb", NUtil.GetDecimalString(tokenPrice)),
            WealthType.Tavro => NUtil.Localize("Pvp_Select_Match_ByTavro", NUtil.GetDecimalString(tokenPrice)),
            _ => NUtil.Localize("Pvp_Select_Match_ByDiamond", NUtil.Grouped(NConstantsCS.Pvp.PVP_SELECTMATCH_PRICE_DIAMOND)),
        };

    public void TryResearch()
    {
        if (m_Paid)
            NChallengeInven.sm_Instance?.Request_PvpSelectMatch(useWeath);
    }

    public void OnClick_ChangeTroop()
    {
        NSceneChallengeRootGui.Restore = NSceneChallengeRootGui.RestoreGui.SelectMatch;
        NChallengeManager.sm_Instance?.ChangeToChallengeDeck();
    }

    public override void OnClick_Close() => NYNMessageBox.Ask(NUtil.Localize("Pvp_SelectMatch_Close"), CloseMatchGui);

    /// <summary>Closes the panel and gives the paid list up.</summary>
    public void CloseMatchGui()
    {
        base.OnClick_Close();
        NChallengeInven.sm_Instance?.ClearSelectMatchList();
    }
}
