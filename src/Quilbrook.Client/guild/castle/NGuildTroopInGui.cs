/*
 * Handles a click on one slot of the gate page. OnClick_GuildTroopIn runs its checks in order and
 * stops at the first that fails, with a message whose callback clears the page's slots. If they
 * pass, at once or after a question, _SendTroopsCardChange starts the session's request. The slot
 * must have been set through InitTroopIn; the hero comes from the session's selection and the gate
 * from NConfigManager.LastGuildGate.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// A slot of the gate page that puts the chosen lent hero into the gate's troop. It refuses a hero whose group already
/// stands at the gate, and asks first before a ranged hero goes in front or a melee hero behind.
/// </summary>
public partial class NGuildTroopInGui : Component
{
    public byte m_DeckSlot;

    public void InitTroopIn(byte slot) => m_DeckSlot = slot;

    public void OnClick_GuildTroopIn()
    {
        var guilds = NGuildInven.sm_Instance;
        if (guilds?.WarState == NGuildWarState.War)
        {
            Refuse("Cant_Gate_Deck_In_War");
            return;
        }
        var chosen = guilds?.Find_CardInst_InSendTroops(NEncoder.StrToULong(NSession.sm_Session?.m_SelectCardGuid));
        // A missing guild store passes the war check above and is caught here, as are a missing
        // castle and a hero that is no longer lent.
        if (guilds?.MyGuildInst?.m_GuildCastleInst is not { } castle || chosen?.CardData is not { } row)
        {
            Refuse("NotExistCard");
            return;
        }
        var gate = (NTroopsNo)NConfigManager.LastGuildGate;
        var deck = castle.m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, gate);
        // A hero of the same group in the clicked slot itself is no obstacle: one in slot 3 blocks
        // slot 5, but not slot 3.
        if (
            Array.Exists(
                deck,
                other =>
                    other.Card_Seq != chosen.Card_Seq
                    && other.CardData?.m_CardGroup == row.m_CardGroup
                    && other.GetDeckSlotPos(TroopType.Troop_GuildGate, gate) != m_DeckSlot
            )
        )
        {
            Refuse("Message_Hero_Troop_Error_001");
            return;
        }
        // Both tests are needed, as the hero's own position alone does not prove that the gate's
        // troop holds it.
        if (chosen.GetDeckSlotPos(TroopType.Troop_GuildGate, gate) == m_DeckSlot && deck.Contains(chosen))
        {
            Refuse("Message_Hero_Troop_Error_004");
            return;
        }
        // Without the skill's data the hero's reach is unknown, so it goes in without a question.
        if (NDataManager.sm_Instance?.FindSkillData(row.m_BaseSkillDataId0) is not { } skill)
        {
            _SendTroopsCardChange();
            return;
        }
        var camp = castle.GetDeckCampType((NGuildGate)gate);
        // Which slots are in front depends on the gate's camp; a gate with none is judged as
        // FormationType_32.
        var front = (camp == NFormationType.FormationType_None ? NFormationType.FormationType_32 : camp).IsFrontSlot(m_DeckSlot);
        // Any targeting type other than Melee is treated as ranged.
        var melee = skill.m_TargetingType == NTargetingType.Melee;
        if (front && !melee)
            NYNMessageBox.Ask(NUtil.Localize("Label_Troop_WaringProj"), _SendTroopsCardChange);
        else if (!front && melee)
            NYNMessageBox.Ask(NUtil.Localize("Label_Troop_WaringMeele"), _SendTroopsCardChange);
        else
            _SendTroopsCardChange();
    }

    public void _SendTroopsCardChange()
    {
        // Only the slot is handed over, and without a session nothing is sent.
        if (NSession.sm_Session is { } session)
            StartRoutine(session.Process_GuildTroopIn(m_DeckSlot));
    }

    public void ClearTroopInGuiList() => NPanelGuildGateManagementDlg.sm_Instance?.ClearGuildTroopIn();

    private void Refuse(string key) => NOkMessageBox.Show(NUtil.Localize(key), ClearTroopInGuiList);
}
