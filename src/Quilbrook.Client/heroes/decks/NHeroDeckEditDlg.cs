/*
 * Shows one hero with the deck actions open to it, chosen by the slot that Init reads from the
 * shown deck. Each click runs its refusal checks first, and a refused click leaves the dialog
 * open. Only taking out sends a request from here; placing goes on in the deck panel and leading
 * in the leader dialog.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Heroes.HeroRefusal;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>What the deck's edit mode offers for one hero: to place or move it, take it out, or make it the leader.</summary>
public partial class NHeroDeckEditDlg : NGuiBase
{
    public required Node m_BtnDeckIn;
    public required Node m_BtnDeckMove;
    public required Button m_BtnDeckOut;
    public required Label m_HeroName;
    public required NUpdateCardInstInfo m_CardInstInfo;

    private NCardInstance? m_CardInst;
    private TroopType m_TroopType;
    /// <summary>
    /// 0 means not in the deck. Read once in Init and not followed afterwards.
    /// </summary>
    private byte m_DeckSlot;

    public static NHeroDeckEditDlg? sm_Instance => Current<NHeroDeckEditDlg>.Instance;

    private static NTroopsNo ShownDeck => NCardTroopInven.sm_Instance?.SelectedTroopsNo ?? NTroopsNo.TroopsNo_1;

    /// <summary>
    /// With a null hero the old picture and buttons stay, but the clicks do nothing.
    /// </summary>
    public void Init(TroopType troopType, NCardInstance? hero)
    {
        m_CardInst = hero;
        if (hero is null)
            return;
        (m_TroopType, m_DeckSlot) = (troopType, hero.GetDeckSlotPos(troopType, ShownDeck));
        (m_CardInstInfo.Card_Inst, m_HeroName.Text) = (hero, hero.GetCardName());
        // Slot 0 offers only placing; slot 3, say, offers moving and taking out.
        m_BtnDeckIn.Active = m_DeckSlot == 0;
        m_BtnDeckMove.Active = m_BtnDeckOut.Enabled = m_DeckSlot != 0;
    }

    public void OnClick_DeckIn()
    {
        if (m_CardInst is not { } hero || Refuses(hero, Expired("Period_MSG_CantParticipate")))
            return;
        NSceneHeroRootGui.sm_Instance?.SetHeroDetailMode(NHeroDetailMode.Deck);
        if (Refuses(hero, InCastle(SessionAction_GuildCastleEdit, SessionAction_GuildWatch)))
            return;
        // Sends nothing yet: it only has the deck panel offer its slots.
        NHeroDeckInfoGui.sm_Instance?.UpdateTroopIn();
        OnClick_Close();
    }

    public void OnClick_DeckOut()
    {
        if (m_CardInst is not { } hero || m_DeckSlot == 0 || Refuses(hero, [.. InCastle(SessionAction_GuildCastleEdit), GuildAtWar]))
            return;
        // Slot 0 as the target takes the hero out of the deck.
        NSession.Request(session => session.Process_TroopsCardChange(hero, m_TroopType, ShownDeck, 0, true));
        OnClick_Close();
    }

    public void OnClick_Reader()
    {
        if (m_CardInst is not { } hero || Refuses(hero, Leading))
            return;
        NSceneHeroV3RootGui.sm_Instance?.OpenLeaderDlg(hero);
        OnClick_Close();
    }
}
