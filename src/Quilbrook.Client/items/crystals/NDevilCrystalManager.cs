/*
 * Runs the scene where a hero is bound to a devil crystal or freed of it. UpdatePlayer takes the
 * hero from the session's selected card and opens a dialog for a crystal handed over through the
 * session. A contract passes from CheckContract, which may ask a question, to a price dialog and
 * then to SendContract, with m_CardInstance and TryContractItem carrying the state between these
 * steps. A cancel is paid in rubies or in tickets, and both ways end in the same session request.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>
/// The devil crystal scene: the hero on its stand with the crystal it is bound to. A contract binds a crystal of the bag for
/// gold and teaches its skill; a cancel frees it for rubies or a release pass.
/// </summary>
public partial class NDevilCrystalManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/devilcrystal/NSceneDevilCrystalRootGui";

    public NCardInstance? m_CardInstance;
    /// <summary>
    /// Holds the crystal between the question, the price dialog and the request, because those
    /// callbacks take no argument. SendContract clears it once the request is handed over; a
    /// refusal for lack of gold leaves it set.
    /// </summary>
    public NItemInstance? TryContractItem;

    public static NDevilCrystalManager? sm_Instance => Current<NDevilCrystalManager>.Instance;

    private static NSceneDevilCrystalRootGui? Screen => NSceneDevilCrystalRootGui.sm_Instance;

    /// <summary>
    /// Looked up again at each read, so it follows the session's selected card; null without a
    /// troop inventory or a matching card.
    /// </summary>
    private static NCardInstance? ChosenHero => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_DevilCrystal);
        base.OnStart();
        UpdatePlayer();
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    protected override void OnDestroy()
    {
        NItemInven.sm_Instance?.ClearNewDevilItem();
        base.OnDestroy();
    }

    public override void OnBackKey() => ChangeToPrep();

    /// <summary>
    /// When no hero is found, the earlier m_CardInstance stays and the method still goes on to the
    /// crystal dialog.
    /// </summary>
    public void UpdatePlayer()
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (ChosenHero is { } hero)
        {
            m_CardInstance = hero;
            StandHero(hero);
        }
        else
            Log.Info("UpdateSceneDetail::CardInstance is null");
        // The session hands over a crystal for one showing: it is set to null at the end, so that
        // a later call does not open the dialog again.
        if (session.DevilcrystalInst is not { } crystal)
            return;
        NPanelItemInfoBaseGui.sm_Instance?.OnNotify_Close();
        var worn = NCardTroopInven.sm_Instance?.m_TroopDic.IsEquipItem(crystal) == true;
        // A comparison makes sense only for a crystal that is not worn while the hero already has
        // one. With A on the hero, an unworn B opens the comparison; if B is worn in the troop, or
        // the hero has no crystal, the plain information opens.
        if (!worn && m_CardInstance?.GetEquipItem(NItemType.DevilCrystal) is not null)
            Dialogs.Open<NPanelItemInfoComparisonDlgGui>(NPanelEquipSelectGui.CompareKey)?.UpdateGui(crystal);
        else if (Dialogs.Open<NPanelItemInfoDlgGui>(NPanelItemInfoDlgGui.Key) is { } info)
            info.StartRoutine(info.UpdatePanelItemInfoDlgCo(crystal));
        session.DevilcrystalInst = null;
    }

    /// <summary>Stands the hero on the scene's stand.</summary>
    private partial void StandHero(NCardInstance hero);

    /// <summary>What the hero on the stand brings to its crystal's skill.</summary>
    internal partial ISkillFigures? HeroFigures { get; }

    /// <summary>The item actions ask for a contract with the crystal.</summary>
    public void AskContract(NItemInstance item)
    {
        TryContractItem = item;
        CheckContract();
    }

    /// <summary>
    /// Asks one question at most, and the first that applies wins: a core hero already wearing a
    /// crystal gets the double contract question, not the core one. The successor route looks at
    /// the devil skill index instead of the worn crystal. Without a pending crystal that has item
    /// data, or without a hero, nothing happens.
    /// </summary>
    public void CheckContract()
    {
        if (TryContractItem?.m_ItemData is null || m_CardInstance is not { } hero)
            return;
        var isCore = hero.CardData?.m_JobType == NJobType.Core;
        if (Screen?.IsDevilSuccessor == true)
            Ask(
                hero.BaseInfo.devil_skill_Index != 0 ? "Message_DevilSuccessor_Reset_SkillPoint"
                    : isCore ? "Message_DevilSuccessor_Contract_Core"
                    : null,
                TryContractDevilSuccessorPopup
            );
        else
            Ask(
                hero.GetEquipItem(NItemType.DevilCrystal) is not null ? "Message_DevilJewel_DoubleContractErr"
                    : isCore ? "Message_DevilJewel_Contract_Core"
                    : null,
                TryContractPopup
            );

        // A null question means there is nothing to confirm, so the price dialog opens at once.
        static void Ask(string? question, Action then)
        {
            if (question is null)
                then();
            else
                NMessageBoxYesNo.Ask(NUtil.Localize(question), then);
        }
    }

    public void TryContractPopup() => PricePopup("Format_DevilCrystal_Contract", nameof(TryContract));

    public void TryContractDevilSuccessorPopup() => PricePopup("Format_DevilSuccessor_Learn_DevilSkill", nameof(TryContractDevilSuccessor));

    public void TryContract() => SendContract();

    /// <summary>
    /// Sends the same request as TryContract; the two routes differ only in the questions and the
    /// price text shown before it.
    /// </summary>
    public void TryContractDevilSuccessor() => SendContract();

    /// <summary>Frees the hero of its crystal for the grade's rubies.</summary>
    public void TryUnContract(NItemInstance item)
    {
        TryContractItem = item;
        if (m_CardInstance is not { } hero)
            return;
        // Rubies are checked before the worn crystal, so a hero without a crystal gets the message
        // below only when the balance suffices.
        if (
            !NUserInstance.CheckWealthBalance(
                WealthType.Ruby,
                NDataManager.GetPriceDevilUnContract(item.GetItemGrade()),
                NUserInstance.PoupType.Detailed
            )
        )
            return;
        if (hero.GetEquipItem(NItemType.DevilCrystal) is null)
        {
            NOkMessageBox.Notify("Message_DevilJewel_EqClearChkErr");
            return;
        }
        var guid = hero.m_CardGuid;
        // Passing null in place of the tickets is what sets this cancel apart from the ticket
        // route.
        NSession.Request(session => session.Process_DevilContractCancle(guid, null));
    }

    /// <summary>
    /// Works from the session's selected item rather than from a parameter, so the selection must
    /// name the worn crystal before this is called.
    /// </summary>
    public virtual void SendUnEquipByFreeTicket()
    {
        if (m_CardInstance is not { } hero || NSession.sm_Session is not { } session)
            return;
        // The pattern turns away both an item that is not found and one whose m_EquipCardSeq is 0.
        if (NCardTroopInven.sm_Instance?.m_TroopDic.FindItemInst(session.m_SelectItemGuid) is not { m_EquipCardSeq: not 0 })
        {
            Log.Error("SendUnEquip::Item card_seq is zero.");
            return;
        }
        var tickets = NItemInven.sm_Instance?.GetNetUseMaterialsOfType(
            NItemType.ContractCancleFree,
            NConstantsCS.ItemUnEquip.NEED_FREE_TICKET_MIN
        );
        // A null list means that the bag could not supply the tickets; nothing is sent then.
        if (tickets is null)
        {
            NOkMessageBox.Notify("Item_UnEquip_ShotAgeFreePass");
            return;
        }
        var guid = hero.m_CardGuid;
        NSession.Request(request => request.Process_DevilContractCancle(guid, tickets));
    }

    /// <summary>
    /// The fade is checked before the stage is popped. Otherwise a second back press during the
    /// fade would take another entry off the stage history.
    /// </summary>
    public void ChangeToPrep()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        var previous = session.PopSceneStage();
        // Set before the load starts, so that the hero scene finds the action when it opens.
        if (previous == SceneStage_Hero)
            session.m_SessionAction = NSessionAction.SessionAction_HeroDetail;
        LoadToSceneStage(previous);
    }

    public void ChangeToPresent() => ChangeToStage(SceneStage_DevilCrystalPresent);

    public void ChangeToLobby() => LoadToSceneStage(SceneStage_Lobby);

    public void ChangeToDevilCrystalEnhance() => LoadToSceneStage(SceneStage_DevilCrystalEnhance);

    public void ChangeToSkillEnhance() => LoadToSceneStage(SceneStage_SkillEnhance);

    /// <summary>
    /// The dialog gets this manager and the name of the method to call, not a delegate, so callers
    /// pass nameof of a method that takes no arguments.
    /// </summary>
    private void PricePopup(string format, string then)
    {
        if (TryContractItem is not { } crystal)
            return;
        var price = NDataManager.GetPriceDevilContract(crystal.GetItemGrade());
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize(format, crystal.GetItemName(), price),
            NUtil.Localize("Label_Common_Yes"),
            WealthType.Gold,
            price,
            this,
            then
        );
    }

    /// <summary>
    /// Runs after the price dialog and works the price out again from the crystal's grade, so the
    /// balance is tested at the moment of sending.
    /// </summary>
    private void SendContract()
    {
        if (TryContractItem is not { } crystal || m_CardInstance is not { } hero)
            return;
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, NDataManager.GetPriceDevilContract(crystal.GetItemGrade())))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        // The guids are copied into locals, so the request does not depend on TryContractItem,
        // which is cleared right after it.
        var (heroGuid, crystalGuid) = (hero.m_CardGuid, crystal.m_ItemGuid);
        NSession.Request(session => session.Process_DevilItemContract(heroGuid, crystalGuid));
        TryContractItem = null;
    }
}
