using Quilbrook.Assets;
using Quilbrook.Battle;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the quest map: one page at a time, as a landscape with a marker for each quest.</summary>
public partial class NQuestManager : MapSceneManager, IQuestMap
{
    public required Template m_QuestStartDlgPrefab;
    public required Template m_QuestConditionDlgPrefab;
    public required Template m_QuestNamePrefab;
    public required NMainCamera m_MainCamera;

    /// <summary>Where the camera goes to look at a marker, from that marker.</summary>
    public Vector3 m_ZoomOffset;

    /// <summary>The map of each page, from page 1 on.</summary>
    public string[] m_WorldPathList = [];

    private int m_SelectedQuestPage;
    private NQuestWorldMap? m_QuestWorldMap;

    public static NQuestManager? sm_Instance => Current<NQuestManager>.Instance;

    /// <summary>0 until a page is shown.</summary>
    public int SelectedQuestPage => m_SelectedQuestPage;

    private NQuestInfoGui[] Markers => m_QuestWorldMap?.m_QuestInfoList ?? [];

    public void InitQuest(int page) => OpenQuestPage(page);

    public void OpenQuestPage(int page)
    {
        page = page == 0 ? 1 : page;
        NQuestInven.sm_Instance?.Process_QuestPage(page);
        if (page == m_SelectedQuestPage || m_WorldPathList.ElementAtOrDefault(page - 1) is not { Length: > 0 } path)
            return;

        m_SelectedQuestPage = page;
        ClearQuestWorldMap();
        var map = AssetLoader.LoadAsset<Template>(path)?.Instantiate();
        m_QuestWorldMap = map?.Get<NQuestWorldMap>();
        if (map is null)
            Log.Info("OpenQuestPage cant path: " + path);
        else if (m_QuestWorldMap is null)
            map.Destroy();
        UpdateQuestState();
    }

    /// <summary>Gives each marker the store's quest, which a page's reply has made anew.</summary>
    public void UpdateQuestState()
    {
        foreach (var marker in Markers)
            marker.QuestInst = NQuestInven.sm_Instance?.FindQuestInst(m_SelectedQuestPage, marker.m_QuestDataIndex);
    }

    /// <summary>A quest that is not open yet shows what it waits for instead.</summary>
    public void OpenQuestStartDlg(NQuestInstance? questInst)
    {
        if (questInst is null)
            return;
        if (NQuestInstance.IsQuestOpen(questInst, questInst.QuestData))
            PushDialog(m_QuestStartDlgPrefab)?.Get<NQuestStartDlg>()?.QuestInst = questInst;
        else
            PushDialog(m_QuestConditionDlgPrefab)?.Get<NQuestConditionDlg>()?.QuestInst = questInst;
    }

    public void ClearQuestWorldMap()
    {
        m_QuestWorldMap?.Node.Destroy();
        m_QuestWorldMap = null;
    }

    public void ZoomOut()
    {
        if (m_QuestWorldMap is { } map)
            m_MainCamera.SetCameraMove(map.m_CamPos.Position, map.m_CamTar.Position);
    }

    public void ZoomIn(int questIdx)
    {
        if (Array.Find(Markers, marker => marker.m_QuestDataIndex == questIdx) is { } marker)
            ZoomIn(marker.Node);
    }

    public void ZoomIn(Node marker) => m_MainCamera.SetCameraMove(marker.Position + m_ZoomOffset, marker.Position);

    public void ChangeToPreStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Quest);
        base.OnStart();
        NSceneQuestRootGui.sm_Instance?.m_QuestToggleList.FirstOrDefault()?.Value = true;
    }
}
