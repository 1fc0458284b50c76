/*
 * Shows, enables and answers the buttons of the hero screen. ShowButtons and UpdateNextPrepButton
 * set them when the mode changes, and the click handlers pass the selected hero or the wish to the
 * session, the manager or a dialog. Stepping to a neighbouring hero changes the session's
 * selection first and then asks for the detail view again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// The buttons around the deck and around the inspected hero.
public partial class NSceneHeroV3RootGui
{
    public Node? m_BattleTest;
    public Node? m_BattleTest_Detail;
    public Node? m_OpenForum;
    public Node? m_SkillMacro;
    public Node? m_Costume;
    public Node? m_NFT;
    public Node? m_BtnHostility;
    public Button? m_BtnShowcase;
    public Button? m_btnPreHero;
    public Button? m_btnNextHero;

    /// <summary>
    /// Null means that there is no hero to step to; UpdateNextPrepButton then disables the button,
    /// and Inspect does nothing.
    /// </summary>
    private static string? PreviousHero => NCardTroopInven.sm_Instance?.FindPrepSortCard(NSession.sm_Session?.m_SelectCardGuid);

    private static string? NextHero => NCardTroopInven.sm_Instance?.FindNextSortCard(NSession.sm_Session?.m_SelectCardGuid);

    public void ShowButtons(bool detail)
    {
        m_BattleTest?.Active = !detail;
        m_SkillMacro?.Active = !detail && !NUserInstance.IsLockContent(NPolicyLockContent.Skill_Macro);
        m_BattleTest_Detail?.Active = detail;
        m_Costume?.Active = detail;
        m_BtnHostility?.Active = detail;
        m_OpenForum?.Active = detail && !NUserInstance.IsLockContent(NPolicyLockContent.Forum_Hero);
        m_BtnShowcase?.Node.Active = detail && !NUserInstance.IsLockContent(NPolicyLockContent.ShowCase);
        // Comparing null with 0 gives false, so a missing hero or row disables the button just as
        // a showcase id of 0 does.
        m_BtnShowcase?.Enabled = NCardTroopInven.SelectedHero?.CardData?.m_ShowcaseId > 0;
        m_NFT?.Active = false;
        // Only hides the label; entering the detail view does not bring it back here.
        if (!detail)
            m_TxAppearance?.Node.Active = false;
    }

    public void UpdateNextPrepButton()
    {
        m_btnPreHero?.Node.Active = IsDetail;
        m_btnPreHero?.Enabled = PreviousHero is not null;
        m_btnNextHero?.Node.Active = IsDetail;
        m_btnNextHero?.Enabled = NextHero is not null;
    }

    public void OnClick_PrepHero() => Inspect(PreviousHero);

    public void OnClick_NextHero() => Inspect(NextHero);

    public void OnClick_HeroLock()
    {
        // Sends the opposite of the hero's present lock and changes nothing on the hero itself.
        if (NCardTroopInven.SelectedHero is { } hero)
            NSession.Request(session => session.Process_CardLockOrUnLock(hero.CardGuid, !hero.IsLock));
    }

    public void OnClick_OpenForum()
    {
        if (NCardTroopInven.SelectedHero is { } hero)
            HeroEvents.OpenForum(hero.m_CardIndex);
    }

    /// <summary>
    /// An open sell or decomposition panel blocks the automatic deck with a message of its own; if
    /// both are open, the sell message wins.
    /// </summary>
    public void OnClick_AutoTroop()
    {
        if (NHeroSellInfoGui.sm_Instance is not null)
            NOkMessageBox.Notify("ERROR_SELL_TROOP_AUTO");
        else if (NHeroDecompositionGui.sm_Instance is not null)
            NOkMessageBox.Notify("ERROR_DECOMPOSITION_TROOP_AUTO");
        else if (NCardTroopInven.sm_Instance is { } store)
            Dialogs.Open<NPanelAutoDeckDlg>(NConstants.NPanelAutoDeckDlg_Path)?.SelectedTroopsNo = store.GetTroopsNo();
    }

    public void OnClick_SkillMacro() => Manager?.PushDialog(NConstants.NPanelSkillMacroDlg_Path);

    public void OnClick_Costume() => Manager?.ChangeToCostume();

    public void OnClick_Showcase()
    {
        if (!NUserInstance.IsLockContent(NPolicyLockContent.ShowCase, openMessageBox: true))
            Manager?.ChangeToShowcase();
    }

    public void OnClick_Hostility()
    {
        if (NCardTroopInven.SelectedHero is not { CardData: { } row } hero)
            return;
        if (row.m_Hostility is [])
            NOkMessageBox.Notify("Hostility_NotExist");
        else
            Dialogs.OpenOnce<NPanelHostileHeroGui>(NConstants.NPanelHostileHeroGui_Path)?.Owner = hero;
    }

    public void OnClick_CreateNFT()
    {
        if (NCardTroopInven.SelectedHero?.CardData is not null)
            Manager?.PushDialog("bundle/gui/hero/NHeroNftDlg");
    }

    /// <summary>
    /// The selection is written before the mode is asked for, because SetHeroDetailMode works on
    /// the selected hero. When the detail is already up, the mode is unchanged and the request goes
    /// to ShowOtherHero, without a full switch.
    /// </summary>
    private void Inspect(string? cardGuid)
    {
        if (cardGuid is null)
            return;
        NSession.sm_Session?.m_SelectCardGuid = cardGuid;
        SetHeroDetailMode(NHeroDetailMode.Detail);
    }
}
