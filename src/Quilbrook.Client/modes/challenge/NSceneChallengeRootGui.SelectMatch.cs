using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

// Buying a list of opponents to choose from: the checks, the question of the price, and the panel that lists them.
public partial class NSceneChallengeRootGui
{
    public void OnClick_SelectMatchByBnb() => OnClick_SelectMatch(WealthType.Bnb);

    public void OnClick_SelectMatchByTavro() => OnClick_SelectMatch(WealthType.Tavro);

    public void OnClick_SelectMatchByDiamond() => OnClick_SelectMatch(WealthType.Diamond);

    public void OnClick_SelectMatch(WealthType weath) => OfferSelectMatch(weath, selectMatchTavroPrice?.TokenPrice ?? 0);

    public void AskSelectMatchByBnb() => AskSelectMatch(WealthType.Bnb, selectMatchTavroPrice?.TokenPrice ?? 0);

    public void AskSelectMatchByTavro() => AskSelectMatch(WealthType.Tavro, selectMatchTavroPrice?.TokenPrice ?? 0);

    public void AskSelectMatchByDiamond() => AskSelectMatch(WealthType.Diamond, 0);

    public void OpenSelectMatchGuiByBnb() => OpenSelectMatchGui(WealthType.Bnb);

    public void OpenSelectMatchGuiByTavro() => OpenSelectMatchGui(WealthType.Tavro);

    public void OpenSelectMatchGuiByDiamond() => OpenSelectMatchGui(WealthType.Diamond);

    /// <summary>
    /// Checks the season and the troop, warns at the trophy cap, and asks the price; a yes opens the panel, which buys the list.
    /// The result screen offers a new list the same way, so that every list is bought in a currency.
    /// </summary>
    public static void OfferSelectMatch(WealthType weath, decimal tokenPrice)
    {
        if (NChallengeInven.sm_Instance?.m_PvpInfo is { } info)
        {
            if (!info.IsSeason)
            {
                NOkMessageBox.Show(OutOfSeason(info));
                return;
            }
            if (IsTroopEmpty(TroopType.Troop_Pvp))
            {
                NOkMessageBox.Show(
                    NUtil.Localize("NeedToSetPvpDeck"),
                    () => NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_ChallengeDeck)
                );
                return;
            }
        }
        if (NUserInstance.sm_Instance?.Trophy >= NConstantsCS.WealthDefine.TROPHY_CNT_MAX)
            NYNMessageBox.Ask(NUtil.Localize("Message_Challange_MaxTrophy"), () => AskSelectMatch(weath, tokenPrice));
        else
            AskSelectMatch(weath, tokenPrice);
    }

    private static void AskSelectMatch(WealthType weath, decimal tokenPrice) =>
        NYNMessageBox.Ask(NPanelChallengeSelectMatchGui.PriceQuestion(weath, tokenPrice), () => OpenSelectMatchGui(weath));

    private static void OpenSelectMatchGui(WealthType weath)
    {
        if (NPanelChallengeSelectMatchGui.sm_Instance is null)
            Dialogs.Open<NPanelChallengeSelectMatchGui>(NConstants.NPanelChallengeSelectMatchGui_Path)?.Init(weath);
    }
}
