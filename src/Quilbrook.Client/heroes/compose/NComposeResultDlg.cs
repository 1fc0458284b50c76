/*
 * Shows a composed hero's card and leads on to another try or back to the previous scene. OnCreate
 * builds the card and looks up the retry price before any button is used. Both retry paths need
 * the selected hero and only log when there is none.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The hero that a composition made, with its stats, the way out and the price of another try.</summary>
public partial class NComposeResultDlg : NSceneRootGuiBase
{
    private const string CardPath = "bundle/gui/hero/pfHeroCardInfoGuiSmall";
    private const string RetryPath = "bundle/gui/hero/NPanelHeroUseFreeTicketGui";

    public Node? m_wgtCard;
    public NUpdateCardInstInfo? m_CardInfo;
    public Label? m_lbCardName;
    public Label? m_lbLife;
    public Label? m_lbMana;
    public Label? m_lbAd;
    public Label? m_lbAp;
    public Label? m_lbAdDefance;
    public Label? m_lbApRegist;
    public Node? m_guiFrame;
    public Label? m_lbRetryCost;
    public int m_RetryConst;

    public static NComposeResultDlg? sm_Instance => Current<NComposeResultDlg>.Instance;

    /// <summary>
    /// Read anew on each use, so it follows the inventory's selection.
    /// </summary>
    private static NCardInstance? NewHero => NCardTroopInven.SelectedHero;

    public void OnClick_ChangeToPreSceneStage() => NHeroComposeDirectionManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_ComposeReTry()
    {
        if (NewHero is null)
        {
            Log.Info("Error_CardInst");
            return;
        }
        // The panel serves several purposes, so its mode is set right after opening; if it fails
        // to open, nothing is set.
        Dialogs.Open<NPanelHeroUseFreeTicketGui>(RetryPath)?.m_SelectMode = NPanelHeroUseFreeTicketGui.HeroContent.Compose_Retry;
    }

    /// <summary>A retry for diamonds without the choice of a ticket; no control leads here.</summary>
    public void TryComposeReTry()
    {
        if (NewHero is { } hero)
            NSession.Request(session => session.Process_CardComposeRetry(hero, null));
        else
            Log.Info("Error_CardInst");
    }

    protected override void OnCreate()
    {
        // Without a slot, or if the card can't be created, m_CardInfo keeps its value, so users
        // must allow for null.
        if (m_wgtCard is not null && Dialogs.Create<NUpdateCardInstInfo>(CardPath, m_wgtCard) is { } card)
        {
            card.m_bShowLeader = false;
            m_CardInfo = card;
        }
        m_guiFrame?.Active = false;
        // The price depends on the session's six-grade flag; no session counts as false.
        m_RetryConst = NDataManager.GetPriceComposeRetry(NSession.sm_Session?.m_IsCompose6Grade == true);
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 12.9 is written as 12.
    /// </summary>
    private static void Write(Label? label, float value) => label?.Text = ((long)value).ToString(Invariant.Culture);
}
