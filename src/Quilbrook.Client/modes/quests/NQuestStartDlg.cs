/*
 * Shows an open quest's details and sends the player into its stage. NQuestManager sets QuestInst,
 * which fills the labels, the rewards and the hero cards, while OnEnable takes over the troop that
 * is selected at that time. The toggles change that troop here and in NCardTroopInven. Starting
 * closes the dialog, records the quest in the stage's attempt and then sends the start.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Presents an open quest with its rewards and the heroes that it asks for, and starts it with the chosen troop.</summary>
public partial class NQuestStartDlg : NGuiBase
{
    /// <summary>One for each troop, in order.</summary>
    public Toggle[] m_TogglesDeckSelect = [];
    public required Label m_QuestName;
    public required Sprite m_QuestPic;
    public required Label m_QuestDesc;
    public required Label m_QuestNeedStamina;
    public required ScrollView m_NecessaryHeroScroll;
    public required Grid m_NecessaryHeroGrid;

    /// <summary>Shown when the quest asks for no hero.</summary>
    public required Node m_Nobody;
    public required Template m_HeroPrefab;
    public required NStageRewadFrame m_StageRewardFrame;

    public NTroopsNo m_SelectTroop = NTroopsNo.TroopsNo_1;
    public NFormationType m_SelectTroopCamp = NFormationType.FormationType_32;

    private NQuestInstance? m_QuestInst;

    public static NQuestStartDlg? sm_Instance => Current<NQuestStartDlg>.Instance;

    public NQuestInstance? QuestInst
    {
        get => m_QuestInst;
        set
        {
            m_QuestInst = value;
            UpdateQuestStartDlg();
        }
    }

    public void UpdateQuestStartDlg()
    {
        if (m_QuestInst?.QuestData is not { } quest)
            return;
        (m_QuestPic.Atlas, m_QuestPic.SpriteName) = (quest.GetAtlas(), quest.m_SpriteName);
        (m_QuestName.Text, m_QuestDesc.Text) = (quest.GetSubjectNS(), quest.GetDescNs());
        m_QuestNeedStamina.Text = $"X {quest.m_StageData?.m_NeedCrystal ?? 0}";
        m_StageRewardFrame.Show(quest.m_StageData);

        // Groups without a card row drop out, and two groups that lead to the same row show one
        // card.
        var heroes = (quest.m_NeedCardGroupList ?? []).Select(BestRowOf).OfType<NCardData>().Distinct();
        var cards = FillChildren<NUpdateCardInstInfo, NCardData>(
            m_NecessaryHeroGrid.Node,
            m_HeroPrefab,
            heroes,
            (card, hero) => card.Card_Data = hero
        );
        m_Nobody.Active = cards is [];
        m_NecessaryHeroScroll.ResetPosition();
    }

    /// <summary>A troop's toggle has changed; only switching one on counts.</summary>
    public void OnChange_Troop(int TroopNo)
    {
        // Troops count from 1 and toggles from 0, so troop 3 reads toggle 2. A number beyond the
        // array finds no toggle and is ignored, as is a toggle that has just gone off.
        if (m_TogglesDeckSelect.ElementAtOrDefault(Math.Max(TroopNo - 1, 0)) is not { Value: true })
            return;
        // This sets m_SelectTroop, which the next line passes on to the store.
        SelectTroop((NTroopsNo)TroopNo);
        NCardTroopInven.sm_Instance?.SelectedTroopsNo = m_SelectTroop;
    }

    public void OnClick_ChangeHero() => NQuestManager.sm_Instance?.ChangeToHero();

    public void OnClick_QuestStart()
    {
        // The dialog closes even when the check below finds no stage to start.
        OnClick_Close();
        if (m_QuestInst?.QuestData is not { m_StageData: not null } quest || NStageInstance.sm_Instance is not { } attempt)
            return;
        // BeginQuest clears the attempt and then stores the quest. It has to precede the send,
        // because Process_QuestStageStart takes the quest's index and page from the attempt.
        attempt.TryGameData.BeginQuest(quest);
        attempt.SendStartQuestGame();
    }

    protected override void OnEnable()
    {
        SelectTroop(NCardManager.SelectedTroop);
        m_TogglesDeckSelect.ElementAtOrDefault((int)m_SelectTroop - 1)?.Value = true;
    }

    /// <summary>
    /// Picks the group's row with the highest m_InitGrade, or null when the group has no row.
    /// </summary>
    private static NCardData? BestRowOf(int group) =>
        NDataManager.sm_Instance?.DATA_CARD_MAP.Values.Where(row => row.m_CardGroup == group).MaxBy(row => row.m_InitGrade);

    /// <summary>
    /// The formation stays as it was when the store is missing or gives none for the troop.
    /// </summary>
    private void SelectTroop(NTroopsNo troop) =>
        (m_SelectTroop, m_SelectTroopCamp) = (
            troop,
            NCardTroopInven.sm_Instance?.GetCampFormation(TroopType.Troop_Base, troop) ?? m_SelectTroopCamp
        );
}
