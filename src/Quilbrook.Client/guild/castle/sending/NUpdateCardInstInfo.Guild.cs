/*
 * Decides what a click on a hero slot does in the guild's screens. PickInGuild turns away expired
 * and training heroes, then hands the hero to the handler of the screen that is open, and each
 * handler answers with a Copies value for its caller. Where a question comes first, the work is
 * left to a callback such as SetTraining or _GuildSendDeckTroopRemove, which reads mCardInst and
 * the open dialog afresh, since either may have gone by then. Jumps to the guild scene go through
 * ToggleReservation, a static that is set before the stage changes.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using static Quilbrook.Heroes.HeroRefusal;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// The guild's part of the hero slot: picking heroes for the guild's troop, gates and training ground, the way back to
// the castle, the lenders' names and the enemy's bans.
public partial class NUpdateCardInstInfo
{
    /// <summary>
    /// Built once for the class, so each entry has to judge the hero it is given. A When takes a
    /// condition worked out as the list is built, which would freeze here; it belongs in the lists
    /// made at each click.
    /// </summary>
    private static readonly HeroRefusal[] Sending =
    [
        InTroop(Troop_Base, "Message_Hero_SellPartyHeroErr", "Message_Hero_SellPartyHeroErr_Name"),
        InTroop(Troop_Pvp, "GetTroopNo_Troop_Pvp"),
        InTroop(Troop_PvpManual, "GetTroopNo_Troop_Pvp"),
        InTroop(Troop_Invade, "GetTroopNo_Troop_Invade"),
        InTroop(Troop_Raid, "GetTroopNo_Troop_Raid"),
        InTroop(Troop_Story, "GetTroopNo_Troop_Story"),
        InTroop(Troop_Tower, "GetTroopNo_Troop_Infinity"),
        InTroop(Troop_Dragon, "GetTroopNo_Troop_Dragon"),
        InTroop(Troop_GuildWar, "GetTroopNo_Troop_GuildWar"),
        Sent("IsSendTroop"),
        Leader("IsMasterCard"),
        Training(),
    ];

    /// <summary>
    /// Null without a guild, and null matches no state, so the war refusals below then don't apply.
    /// </summary>
    private static NGuildWarState? WarState => NGuildInven.sm_Instance?.MyGuildInst?.War_State;

    public void _GuildSendDeckTroopRemove()
    {
        // The slot loses its mark only if the dialog did remove the hero, which keeps the two in
        // step; a closed dialog gives null and changes nothing.
        if (mCardInst is { } hero && NPanelGuildSendDeckTroopDlg.sm_Instance?.RemoveSelectCard(hero) == true)
            SetSelected(false, true);
    }

    public void SetTraining()
    {
        if (NGuildTrainingGui.sm_Instance is not { } ground || mCardInst is not { } hero)
            return;
        ground.SetTrainning(hero);
        SetSelected(true, true);
        NPanelHeroOverlapDlg.sm_Instance?.OnClick_Close();
        // The ground's own list is searched for this hero's slot, which is marked separately.
        ground.m_HeroDeckInvenGuiObj?.FindCharCardGui(hero)?.SetSelected(true, true);
    }

    public void SetTrainingNo() => NPanelHeroOverlapDlg.sm_Instance?.OnClick_Close();

    public void GotoGuildSendTroopMenu() => GoToGuild(NSceneGuildRootGui.GuildMenu.GM_CASTLE);

    public void GotoGuildDungenMenu() => GoToGuild(NSceneGuildRootGui.GuildMenu.GM_DUNGEN);

    private static void GoToGuild(NSceneGuildRootGui.GuildMenu tab)
    {
        NSceneGuildRootGui.ToggleReservation = tab;
        NManagerBase.sm_BaseInstance?.ChangeStage(NSceneStage.SceneStage_Hero, NSceneStage.SceneStage_Guild);
    }

    private static Copies PickForGate(NCardInstance hero, NPanelGuildGateManagementDlg gate)
    {
        // Only War itself bars the gates: at Ready a hero can still be picked here, while
        // PickForGuildTroop already refuses.
        if (Refuses(hero, Leader("IsMasterCard"), When(WarState == NGuildWarState.War, "Cant_Gate_Deck_In_War")))
            return Copies.Stay;
        gate.ClearGuildTroopIn();
        if (!IsOpen<NPanelGuildHeroDetailDlg>())
            Dialogs.Open<NPanelGuildHeroDetailDlg>(NConstants.NPanelGuildHeroDetailDlg_Path)?.m_CardInst = hero;
        return Copies.Close;
    }

    /// <summary>Asks whether to go to where a hero that is away with the guild can be called back. False for one at home.</summary>
    private bool OffersWayToGuild(NCardInstance hero)
    {
        // Lent is tested first, so a hero with both flags is asked only about the castle.
        if (hero.IsSendTroop)
            Confirm("Message_Guild_SendTroop_ErrToGuildMenu", GotoGuildSendTroopMenu);
        else if (hero.IsSendTraining)
            Confirm("Message_Guild_SendTraining_ErrToGuildMenu", GotoGuildDungenMenu);
        return hero.IsSendTroop || hero.IsSendTraining;
    }

    private void PickToSend(NCardInstance hero)
    {
        if (!Refuses(hero, Sending) && NGuildInven.sm_Instance is not null)
            Toggle();
    }

    private Copies PickInGuild(NCardInstance hero)
    {
        if (Refuses(hero, When(IsExpire(), "Message_Guild_SendTroop_Err_PeriodHero"), Training()))
            return Copies.Stay;
        if (!AvailableCards())
        {
            SetTranscendCheck();
            return Copies.Stay;
        }
        // The order settles which screen gets the hero if more than one is open: troop, then gate,
        // then training.
        return NPanelGuildSendDeckTroopDlg.sm_Instance is { } troop ? PickForGuildTroop(hero, troop)
            : NPanelGuildGateManagementDlg.sm_Instance is { } gate ? PickForGate(hero, gate)
            : NGuildTrainingGui.sm_Instance is { } ground ? PickForTraining(hero, ground)
            : Copies.Close;
    }

    private Copies PickForGuildTroop(NCardInstance hero, NPanelGuildSendDeckTroopDlg troop)
    {
        // A troop number above 0 under Troop_GuildGate marks a lent hero as guarding a gate.
        var guardsGate =
            NGuildInven.sm_Instance?.SendTroops.Any(sent => sent.Card_Seq == hero.Card_Seq && sent.GetTroopNo(Troop_GuildGate) > 0) == true;
        var isAtWar = WarState is NGuildWarState.Ready or NGuildWarState.War;
        // A guard already in the slots may be called back after asking; only one being added again is refused.
        if (
            Refuses(
                hero,
                Leader("IsMasterCard"),
                When(isAtWar, "Cant_Troop_Send_In_War"),
                When(!m_Selected && guardsGate, "ERROR_GUILD_CARD_SEND_EXIST_TROOP")
            )
        )
            return Copies.Stay;

        // A selected guard is removed only once the question is answered, any other selected hero
        // at once. An unselected one is added, and a failed add is explained only when the troop
        // is full.
        if (m_Selected && (guardsGate || hero.IsEquipGateDeck))
            Confirm("Message_Guild_SendTroop_Cancel_ArrangeGuild", _GuildSendDeckTroopRemove);
        else if (m_Selected)
            _GuildSendDeckTroopRemove();
        else if (troop.AddSelectCard(hero))
            SetSelected(true, true);
        else if (troop.IsFullTroopSend())
            NOkMessageBox.Notify("CantSelectNoMore");
        return Copies.Close;
    }

    private Copies PickForTraining(NCardInstance hero, NGuildTrainingGui ground)
    {
        HeroRefusal[] refusals =
        [
            Sent("Message_Guild_SendTroop_Err"),
            new(ground.IsSetTrainning, "Message_Guild_SendTraining_ErrSlotWait"),
            When(ground.GetEmptyTrainingSlot() is null, "Message_Guild_SendTraining_ErrShortageSlot"),
        ];
        if (Refuses(hero, refusals))
            return Copies.Stay;
        // Kept apart from the list above because this refusal returns Close, the others Stay.
        if (Refuses(hero, When(!hero.IsPossibleLevelUp, "Message_Guild_SendTraining_ErrCannotLevelUp")))
            return Copies.Close;
        NMessageBoxYesNo.Ask(NUtil.Localize("Message_Guild_SendTraining_Ask"), SetTraining, SetTrainingNo);
        return Copies.Stay;
    }

    private static partial void ReturnToCastle()
    {
        NSceneGuildRootGui.ToggleReservation = NSceneGuildRootGui.GuildMenu.GM_CASTLE;
        // The gate is cast by its number, so the values of NGuildLastScreen must line up with
        // those of m_GuildGate.
        if (NGuildWarAttackDlg.sm_Instance is { } attack)
            NGuildInven.sm_Instance?.GuildLastScreen = (NGuildLastScreen)attack.m_GuildGate;
    }

    /// <summary>
    /// Gives a name only in the two session actions listed; an owner not found among the guild's
    /// members gives null.
    /// </summary>
    private partial string? GuildOwnerName() =>
        mCardInst is { } hero
        && NSession.sm_Session?.m_SessionAction is NSessionAction.SessionAction_GuildCastleEdit or NSessionAction.SessionAction_GuildWatch
            ? NGuildInven.sm_Instance?.Find_GuildMember(NGuildInven.sm_Instance.GuildSeq, hero.Owner_Seq)?.user_nickname
            : null;

    private static partial bool OnLentHeroList() => IsOpen<NGuildSendTroopListGui>();

    private static partial bool InGuildWarDeck() => IsOpen<NGuildDeckManager>() || IsOpen<NGuildWarAttackDlg>();

    /// <summary>
    /// Compares by enum order, so Ready and any state with a higher value count; no guild gives
    /// false.
    /// </summary>
    private static partial bool GuildWarBans(NCardData row) =>
        NGuildInven.sm_Instance?.MyGuildInst?.War_State >= NGuildWarState.Ready && HeroBans.ByEnemyGuild(row);

    private static partial bool InGuildScene() => IsOpen<NGuildManager>();
}
