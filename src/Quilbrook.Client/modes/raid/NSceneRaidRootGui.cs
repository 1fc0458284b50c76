/*
 * Builds the raid screen and carries an attack from the button to the start request. OnStart makes
 * the deck's cards hidden, and UpdateRaidCardInfo shows those whose slot has a hero.
 * OnClick_StartRaidGame checks the boss's state, the deck and the scales before
 * OpenDlg_StartRaidGame pushes the ready dialog; StartRaidGame then passes the boss's stage to the
 * stage instance. The chosen boss is not kept here but read from the raid store whenever it is
 * needed.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Modes;

/// <summary>The raid scene's screen: the boss list, the chosen boss's details and ranking, the raid deck, and the attack.</summary>
public partial class NSceneRaidRootGui : NSceneRootGuiBase, IRaidScreen
{
    private const int HelpPage = 20;

    public required Template m_objIcon;

    /// <summary>One place for each slot of the raid deck, in slot order.</summary>
    public Node[] m_wgtIcon = [];

    public readonly List<NUpdateCardInstInfo> m_RaidCardInfo = [];

    public required Template m_StartGameReadyDlgPrefab;

    public static NSceneRaidRootGui? sm_Instance => Current<NSceneRaidRootGui>.Instance;

    private static NetRaidInfo? SelectedRecord => NRaidInven.sm_Instance?.GetRaidInstance()?.m_RaidDtata;

    /// <summary>Shows the raid deck, each hero in the place of its slot.</summary>
    public void UpdateRaidCardInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        foreach (var (slot, card) in m_RaidCardInfo.Index())
        {
            // Troop slots count from 1 and the list from 0, so card 0 shows slot 1. A slot without
            // a hero leaves its card as it was, which after OnStart means hidden.
            if (troops.FindCardInst(Troop_Raid, NTroopsNo.TroopsNo_1, slot + 1) is not { } hero)
                continue;
            card.Card_Inst = hero;
            card.Node.Active = true;
        }
    }

    public void OnClick_StartRaidGame()
    {
        // With no boss chosen the state is null and the click does nothing.
        switch (SelectedRecord?.IsProgress)
        {
            case null:
                return;
            case RaidProgress.End:
                Tell("Message_Raid_State_End");
                break;
            case RaidProgress.Ready:
                Tell("Message_Raid_State_Ready");
                break;
            // Compared with true because the result is null when the card store is missing; that
            // case goes on to the default branch. Closing the message through its action leads to
            // the deck scene.
            case RaidProgress.Progress when NCardTroopInven.sm_Instance?.m_TroopDic.EmptyTroop(Troop_Raid) == true:
                NOkMessageBox.Show(NUtil.Localize("NeedToSetRaidDeck"), OnClick_ChangeRaidDeck);
                break;
            default:
                // At or above the cap the player is asked before the dialog opens. A missing user
                // counts as 0 scales and is not asked.
                if ((NUserInstance.sm_Instance?.Scales ?? 0) < NConstantsCS.WealthDefine.SCALES_CNT_MAX)
                    OpenDlg_StartRaidGame();
                else
                    NYNMessageBox.Ask(NUtil.Localize("Message_Raid_Max_Scales"), OpenDlg_StartRaidGame);
                break;
        }
    }

    public void OpenDlg_StartRaidGame()
    {
        (NPanelGameReadyGui.sm_titleName, NPanelGameReadyGui.sm_troopName) = (
            NUtil.Localize("Label_Raid_Ready"),
            NUtil.Localize("Label_Raid")
        );
        // The two names are static, so they are set before the push and are in place when the
        // dialog appears.
        NManagerBase.sm_BaseInstance?.PushDialog(m_StartGameReadyDlgPrefab);
    }

    /// <summary>The ready panel's start: the chosen boss's stage goes through the entry checks.</summary>
    public void StartRaidGame()
    {
        if (NRaidInven.sm_Instance?.GetRaidInstance() is not { } raid || NStageInstance.sm_Instance is not { } attempt)
            return;
        // The stage is looked up before the attempt is touched, so a missing row leaves the
        // earlier TryStageData in place and sends nothing.
        if (NDataManager.sm_Instance?.FindStageData(raid.StageIndex) is not { } stage)
        {
            NOkMessageBox.Notify("ERROR_RAID_GAME_START_DB");
            return;
        }
        attempt.TryGameData.TryStageData = stage;
        attempt.SendStartRaidGame();
    }

    public void OnClick_ChangeRaidDeck() => NRaidManager.sm_Instance?.ChangeToRaidDeck();

    public void OnClick_PreStage() => NRaidManager.sm_Instance?.ChangeToPreStage();

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpPage))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var place in m_wgtIcon)
        {
            var card = NGuiBase.AddChild(place, m_objIcon).Get<NUpdateCardInstInfo>();
            if (card is null)
                continue;
            m_RaidCardInfo.Add(card);
            card.Node.Active = false;
        }
        // An answer of false fills the cards at once from the troops already held. Otherwise they
        // stay hidden until UpdateRaidCardInfo is called.
        if (NCardTroopInven.sm_Instance?.Request_TroopsInfo(Troop_Raid) == false)
            UpdateRaidCardInfo();
    }

    private static void Tell(string textKey) => NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Raid"), NUtil.Localize(textKey));
}
