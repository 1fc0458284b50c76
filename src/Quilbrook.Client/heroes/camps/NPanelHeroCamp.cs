/*
 * Lets the player choose a formation for the troop being edited or go on to enhance one. A tap
 * goes through Choose, which asks first; a yes calls the matching SetCampType method, which sends
 * the request. The choice itself is kept in NCardTroopInven, so the panel holds no copy and
 * UpdateForcus redraws from there, on start and when a reply calls it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NFormationType;

namespace Quilbrook.Heroes;

/// <summary>The four formations of the troop being edited: choosing one, and the way to enhancing it.</summary>
public partial class NPanelHeroCamp : NGuiBase, IHeroCampPanel
{
    private const int CampHelp = 3;
    private const int InvadeHelp = 13;

    /// <summary>The help's page on formations, the second of its buff tab.</summary>
    private const int FormationHelpPage = 1;

    /// <summary>The frame that moves to the current formation.</summary>
    public Node? m_SelectBox;
    /// <summary>
    /// The cards in order from FormationType_32 on. Each card's own m_FormationType must agree with
    /// its place, since the card draws its level from that field and the panel works from the
    /// index.
    /// </summary>
    public NHeroCampTypeGui[] m_CampTypeGui = [];

    /// <summary>A tap on the current formation opens its enhancement.</summary>
    public bool m_ShotCutEnhance;

    public static NPanelHeroCamp? sm_Instance => Current<NPanelHeroCamp>.Instance;

    private static NSceneStage? Stage => NSession.sm_Session?.m_SceneStage;

    public static bool IsCurrentCampType(NFormationType camp) => camp == NCardTroopInven.SelectedFormation;

    /// <summary>
    /// Without an account the level counts as 1. At the highest level a message takes the place of
    /// the dialog, so the dialog is opened with a level that can still rise.
    /// </summary>
    public static void OpenHeroCampEnhance(NFormationType camp)
    {
        var level = NUserInstance.sm_Instance?.GetCampTypeLevel(camp) ?? 1;
        if (level >= Troops.maxLevel)
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_HeroRf_MaxRfErr_Name"), NUtil.Localize("Message_HeroRf_MaxRfErr"));
        else
            Dialogs.OpenOnce<NPanelHeroCampEnhance>("bundle/gui/hero/NPanelHeroCampEnhance_Global")?.SelectCampType(camp, level);
    }

    public void UpdateForcus()
    {
        var onlyLastTwo = Stage is NSceneStage.SceneStage_ArenaDeck or NSceneStage.SceneStage_Invade;
        foreach (var (index, card) in m_CampTypeGui.Index())
        {
            // The place in the array is added to the first formation, so index 0 is
            // FormationType_32; reordering the cards would mark the wrong one.
            var camp = FormationType_32 + index;
            // In the arena deck and invade stages, formations before FormationType_41 are hidden.
            card.Node.Active = !onlyLastTwo || camp >= FormationType_41;
            card.SetSelect(IsCurrentCampType(camp));
            card.UpdateCampData();
            // The frame becomes a child of the current card and keeps its local placement, so it
            // lands on that card.
            if (IsCurrentCampType(camp))
                m_SelectBox?.SetParent(card.Node, keepWorld: false);
        }
    }

    public void OnClick_CampType32() => Choose(FormationType_32, SetCampType32);

    public void OnClick_CampType23() => Choose(FormationType_23, SetCampType23);

    public void OnClick_CampType41() => Choose(FormationType_41, SetCampType41);

    public void OnClick_CampType14() => Choose(FormationType_14, SetCampType14);

    /// <summary>
    /// This method and the three after it are the yes answers handed to Choose; calling one
    /// directly changes the formation without asking.
    /// </summary>
    public void SetCampType32() => Change(FormationType_32);

    public void SetCampType23() => Change(FormationType_23);

    public void SetCampType41() => Change(FormationType_41);

    public void SetCampType14() => Change(FormationType_14);

    public void OnClick_OpenHelp() =>
        NHelpInven.Show(Stage == NSceneStage.SceneStage_Invade ? InvadeHelp : CampHelp, NHelpLeftTabType.Buff, FormationHelpPage);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateForcus();
    }

    /// <summary>
    /// Sends the change for the troop type of the present stage. Nothing is altered here, so the
    /// marks stay where they are until UpdateForcus runs again.
    /// </summary>
    private static void Change(NFormationType camp) =>
        NSession.Request(session => session.Process_TroopsFormationChange(camp, session.GetStageTroopType()));

    /// <summary>
    /// A different formation needs a yes before onYes runs, and a no does nothing. The current one
    /// opens its enhancement when m_ShotCutEnhance is set, and otherwise says that it is already
    /// selected.
    /// </summary>
    private void Choose(NFormationType camp, Action onYes)
    {
        if (!IsCurrentCampType(camp))
        {
            var question = NUtil.Localize("Message_Hero_FormationChange", NConstants.GetCampName(camp));
            NMessageBoxYesNo.OpenMessageBoxYesNo(NUtil.Localize("Message_Hero_FormationChange_Name"), question, new(this, onYes), null);
        }
        else if (m_ShotCutEnhance)
            OpenHeroCampEnhance(camp);
        else
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Camp"), NUtil.Localize("AlreadySelectedCamp"));
    }
}
