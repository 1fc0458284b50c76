/*
 * Handles the buttons of the mercenary dialog. Most actions come in two steps: an OnClick method
 * checks the choice and opens a question, and a Try method, run on confirmation, checks again and
 * sends the request. The Try methods take no arguments and read the dialog's fields afresh, so the
 * exchange dialog can call the same step again by name. Nothing here changes the store; the
 * replies in NSession do that and redraw the dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Mercenary;

namespace Quilbrook.Heroes;

// What the tabs' buttons do. Short gold leads through the exchange, which retries the same step.
public partial class NMercenaryDlg
{
    private const string DownPaymentKey = "bundle/gui/mercenary/NPanelMercenaryDownPaymentDlg";
    private const string HireKey = "bundle/gui/mercenary/NPanelMercenaryHireDlg";
    private const int HelpKind = 4;

    private static string Notify => NUtil.Localize("Label_Common_Notify");

    /// <summary>
    /// Counts as 0 without an account, which sends the paid steps to the exchange.
    /// </summary>
    private static long Gold => NUserInstance.sm_Instance?.Gold ?? 0;

    public void OnClick_OpenDownPayment()
    {
        // An open dialog is left as it is instead of opening a second one.
        if (NPanelMercenaryDownPaymentDlg.sm_Instance is null)
            Dialogs.Open<NPanelMercenaryDownPaymentDlg>(DownPaymentKey);
    }

    public void OnClick_RegistMercenary()
    {
        // The button is disabled without a choice, but the method checks for itself.
        if (m_RegistSelectCard is null)
        {
            NOkMessageBox.Notify("Message_Troop_Wrong_Info");
            return;
        }
        NOkPriceDlg
            .Open(
                NUtil.Localize("Mercenary_Regist"),
                NUtil.Localize("Mercenary_Regist_Do"),
                NUtil.Localize("Mercenary_Regist_Do_Ask"),
                Try_RegistMercenary
            )
            ?.AddPrice(WealthType.Gold, m_SetDownPayment);
    }

    public void Try_RegistMercenary()
    {
        // Tested again here because this step also runs after an exchange. The hero is checked
        // next, since the choice can be dropped while a dialog is open.
        if (Gold < REGIST_PRICE)
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold, REGIST_PRICE, this, nameof(Try_RegistMercenary));
        else if (m_RegistSelectCard is not { } hero)
            NOkMessageBox.Notify("Message_Troop_Wrong_Info");
        else
            NSession.Request(session => session.Process_MercenaryRegister(hero.Card_Seq, (uint)m_SetDownPayment));
    }

    public void OnClick_UnRegistMercenary()
    {
        if (Store?.m_RegistInfo.card is not null)
            NYNMessageBox.OpenMessageBox(Notify, NUtil.Localize("Mercenary_UnRegist_Do_Ask"), this, nameof(Try_UnRegistMercenary));
    }

    public void Try_UnRegistMercenary() => NSession.Request(session => session.Process_MercenaryUnRegister());

    public void OnClick_HireMercenary()
    {
        // The price is handed over only if the dialog did open; otherwise nothing happens.
        if (m_HireSelectInfo is { } offer)
            Dialogs.Open<NPanelMercenaryHireDlg>(HireKey)?.HireGold = (int)offer.downPayment;
    }

    public void Try_HireMercenary()
    {
        // Needs the offer as well as its hero, as the request names both the owner and the card.
        if (m_HireSelectInfo is not { card: { } hero } offer)
            return;
        // The player pays the lender's down payment and the fixed fee together: with a down
        // payment of 5000 the gold must cover HIRE_PRICE plus 5000.
        var cost = offer.downPayment + HIRE_PRICE;
        if (Gold < cost)
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold, cost, this, nameof(Try_HireMercenary));
        else
            NSession.Request(session => session.Process_MercenaryHire(offer.owenr_seq, hero.Card_Seq));
    }

    public void OnClick_FireMercenary()
    {
        // Asks whenever a hired hero is on record; UpdateButtons has already limited the button to
        // a hire that still lasts.
        if (Store?.m_HireInfo.card is not null)
            NYNMessageBox.OpenMessageBox(Notify, NUtil.Localize("Mercenary_Dismiss_Do_Ask"), this, nameof(Try_FireMercenary));
    }

    public void Try_FireMercenary() => NSession.Request(session => session.Process_MercenaryFire());

    /// <summary>The offered hero in the detail scene; from the lobby the dialog opens again on the way back.</summary>
    public void OnClick_HireSelect_Detail()
    {
        if (m_HireSelectInfo?.card is not { } hero || NSession.sm_Session is not { } session)
            return;
        // The detail view is another scene, and loading it would leave the running game.
        if (session.m_SceneStage == NSceneStage.SceneStage_Game)
        {
            NOkMessageBox.Notify("Message_InGame_Cant_To_MercenaryDetail");
            return;
        }
        // Must be arranged before the scene changes, and only for the lobby, where this dialog can
        // open again.
        if (session.m_SceneStage == NSceneStage.SceneStage_Lobby)
            ReturnHere();
        // The detail scene gets its hero through this static, so it is set before the load starts.
        NHeroDetailManager.CardInstance = hero;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_HeroDetail);
    }

    /// <summary>Has the dialog open again when the lobby is back.</summary>
    internal static partial void ReturnHere();

    public void OnClick_Calcul() => NSession.Request(session => session.Process_GetMercenaryProfits());

    public void OnClick_EnchantMinus() => StepLevels(m_AfterEnchantLevel - 1);

    public void OnClick_EnchantPlus() => StepLevels(m_AfterEnchantLevel + 1);

    /// <summary>
    /// Asks for all the levels still missing.
    /// </summary>
    public void OnClick_EnchantMax() => StepLevels(ENHANCE_MAX - (Store?.Enhance ?? 0));

    private void StepLevels(int levels)
    {
        // The levels left to buy. With a maximum of 10 and a level of 7 the room is 3, so a step
        // to 5 gives 3 and a step to 0 gives 1.
        var room = ENHANCE_MAX - (Store?.Enhance ?? 0);
        // At the top there is no range from 1 to room, so the count stays unchanged.
        if (room <= 0)
            return;
        m_AfterEnchantLevel = Maths.Clamp(levels, 1, room);
        DrawEnhance();
    }

    /// <summary>
    /// Limits the count once more, because the level may have risen since the steps were chosen.
    /// Callers must first make sure that the level is below the maximum, or the range is empty.
    /// </summary>
    private int LevelsToBuy => Maths.Clamp(m_AfterEnchantLevel, 1, ENHANCE_MAX - (Store?.Enhance ?? 0));

    public void OnClick_Enhance()
    {
        if ((Store?.Enhance ?? 0) >= ENHANCE_MAX)
        {
            NOkMessageBox.Notify("Mercenary_Enhance_War_MaxLevel");
            return;
        }
        var price = NMercenaryInven.GetEnhanceRuby(LevelsToBuy);
        // CheckWealthBalance gets the Detailed popup kind; a false answer ends the step before the
        // price question.
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, price, NUserInstance.PoupType.Detailed))
            return;
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize("Mercenary_Enhance"),
            NUtil.Localize("Mercenary_Enhance_Ask"),
            null,
            WealthType.Ruby,
            price,
            this,
            nameof(TryEnhance)
        );
    }

    public void TryEnhance()
    {
        // The level is checked again, as it can reach the maximum while the question is open;
        // LevelsToBuy needs that check too.
        if ((Store?.Enhance ?? 0) < ENHANCE_MAX)
            NSession.Request(session => session.Process_MercenarySpawnEnhance((uint)LevelsToBuy));
    }

    public void OnClick_Help()
    {
        // False means that the help page was not opened, so the player gets a notice instead.
        if (!NHelpInven.OpenWebHelp(HelpKind))
            ComingSoon.Show();
    }
}
