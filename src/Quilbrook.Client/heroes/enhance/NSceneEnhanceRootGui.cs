/*
 * Draws the picks kept in the session's m_SelectCardInstList and passes the enhance and back
 * buttons on to NEnhanceManager. UpdateMatCard redraws every slot from that list, whereas AddMat,
 * RemoveMat and ClearMat touch only the slots, so whoever calls them must keep the list in step.
 * OnStart shows the count at once and leaves the hero list to a routine that runs at the end of
 * the frame. Every change of a slot goes through Show.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

/// <summary>The enhance screen: the list of heroes that may be given up, the slots of the picks, and the enhance button.</summary>
public partial class NSceneEnhanceRootGui : NMaterialRootGui, IMaterialScreen
{
    /// <summary>The enhance screen's page of the policy's help.</summary>
    private const int HelpIndex = 9;

    public NUpdateCardInstInfo[] m_SelectMatInfo = [];
    public ScrollView? m_MatUIScrollView;
    public Button? m_BtnEnhance;
    public Template? m_ResultDlg;
    public Template? m_HeroDeckInvenGuiPrefab;
    public Node? m_HeroDeckInvenParent;
    public Label? m_lbSelectCount;

    public static NSceneEnhanceRootGui? sm_Instance => Current<NSceneEnhanceRootGui>.Instance;

    /// <summary>
    /// The session's own list, or a new empty one without a session, where anything added would be
    /// lost.
    /// </summary>
    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public void UpdateCount() => m_lbSelectCount?.Text = $"{Materials.Count}/{MAX_CARD_ENHANCE_METERIAL_CNT}";

    /// <summary>Shows the picks in their order, so that taking one back moves the later ones up.</summary>
    public void UpdateMatCard()
    {
        // Past the last pick ElementAtOrDefault gives null, which empties the slot: after A is
        // taken from A, B, C, the slots show B, C and nothing.
        for (var i = 0; i < m_SelectMatInfo.Length; i++)
            Show(m_SelectMatInfo[i], Materials.ElementAtOrDefault(i));
    }

    /// <summary>
    /// Takes the first empty slot; with none free, nothing is drawn.
    /// </summary>
    public void AddMat(NCardInstance hero)
    {
        if (Array.Find(m_SelectMatInfo, slot => slot.mCardInst is null) is { } free)
            Show(free, hero);
    }

    /// <summary>
    /// Leaves a gap where the hero was, which the next AddMat fills first; UpdateMatCard is what
    /// closes it.
    /// </summary>
    public void RemoveMat(NCardInstance? hero)
    {
        if (hero is not null && Array.Find(m_SelectMatInfo, slot => slot.mCardInst == hero) is { } shown)
            Show(shown, null);
    }

    /// <summary>
    /// The session's picks stay as they are, so UpdateCount gives the same number afterwards.
    /// </summary>
    public void ClearMat()
    {
        Array.ForEach(m_SelectMatInfo, slot => Show(slot, null));
        m_MatUIScrollView?.ResetPosition();
    }

    public void PushResultDlg()
    {
        if (m_ResultDlg is { } template)
            NManagerBase.sm_BaseInstance?.PushDialog(template);
    }

    public void OnClick_Enhance() => NEnhanceManager.sm_Instance?.Enhance();

    public virtual void OnClick_PreSceneStage() => NEnhanceManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_Help()
    {
        // A false answer from OpenWebHelp brings the notice instead.
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = false);
        StartRoutine(InitHeroDeckInven());
        UpdateCount();
    }

    /// <summary>The list of the heroes that may be given up, made once the screen stands.</summary>
    private IEnumerator InitHeroDeckInven()
    {
        yield return Wait.EndOfFrame;
        // A list that already exists is kept with its own settings, so no second one is added.
        if (
            NHeroDeckInvenGui.sm_Instance is null
            && m_HeroDeckInvenGuiPrefab is { } prefab
            && m_HeroDeckInvenParent is { } parent
            && NGuiBase.AddChild(parent, prefab).Get<NHeroDeckInvenGui>() is { } list
        )
        {
            list.m_ToggleHighLow?.SetSilently(false);
            // The sorting and filters are set before UpdateGui so that it runs with all of them in
            // place.
            list.SetPoupList(SortTool.CardInvenMaterial);
            list.SetFirstEnhanceAmpTopSort(true);
            list.SetExceptionTroop(false);
            (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
            list.SetGroupCheck(false);
            list.SetExceptLockCard(false);
            // Leaves out the card selected in the session, so that it is not offered as its own
            // material.
            list.SetExceptCardGuid(NSession.sm_Session?.m_SelectCardGuid ?? "");
            list.SetSortType(SortType.Grade);
            list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_Enhance");
            list.UpdateGui();
        }
        // Runs whether or not a list was made here.
        ClearMat();
    }

    /// <summary>
    /// The old card is reset before the new hero goes in and is drawn. A null hero leaves mCardInst
    /// null, which is how AddMat knows a free slot.
    /// </summary>
    private static void Show(NUpdateCardInstInfo slot, NCardInstance? hero)
    {
        slot.ResetCardInfo();
        slot.mCardInst = hero;
        slot.UpdateByCardInst();
    }
}
