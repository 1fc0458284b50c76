using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>A hero's promotion line from the book: up to three forms of one card group side by side, around the form the player came from.</summary>
public partial class NSceneEvolutionDetailManager : NManagerBase
{
    public const int MAX_SHOW_PLAYER = 3;

    public NPlayer[] m_EvolutionPlayers = [];
    public NCardData?[] m_CardDatas = new NCardData?[MAX_SHOW_PLAYER];
    public NCardData? m_MainCardData;
    public NCardInstance?[] m_CardInstList = new NCardInstance?[MAX_SHOW_PLAYER];

    public static NSceneEvolutionDetailManager? sm_Instance => Current<NSceneEvolutionDetailManager>.Instance;

    public NCardInstance?[] CardInstList => m_CardInstList;

    /// <summary>
    /// Where the three shown forms begin: the main form's predecessor, or for the last form the last three. A group of three
    /// or fewer always starts at its first form.
    /// </summary>
    public static int WindowStart(List<NCardData> group, NCardData main)
    {
        if (group.Count <= MAX_SHOW_PLAYER)
            return 0;
        var position = group.IndexOf(main);
        if (position == 0)
            return 0;
        var last = position == group.Count - 1 ? 1 : 0;
        return Maths.Clamp(position - 1 - last, 0, group.Count);
    }

    public void BuildScene()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        m_MainCardData = data.FindCardData(NSession.sm_Session?.m_SelectCardDataIndex ?? 0);
        if (m_EvolutionPlayers is [] || m_MainCardData is not { IsShowCard: true } main)
            return;
        var group = data.FindCardGroupList(main.m_CardGroup, true).FindAll(row => row.IsShowCard);
        if (group is [])
            return;
        var start = WindowStart(group, main);
        for (var i = 0; i < MAX_SHOW_PLAYER; i++)
            m_CardDatas[i] = group.ElementAtOrDefault(start + i);
        for (var i = 0; i < Math.Min(m_EvolutionPlayers.Length, MAX_SHOW_PLAYER); i++)
        {
            if (m_CardDatas[i] is not { IsShowCard: true } row)
                continue;
            var hero = m_CardInstList[i] = new NCardInstance(row.m_CardIndex);
            m_EvolutionPlayers[i].BuildPlayer(hero);
            m_EvolutionPlayers[i].StandAtEase();
        }
        NSceneEvolutionDetailRootGui.sm_Instance?.SpawnCardEnd();
    }

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_PromoteDetail);
        base.OnStart();
    }
}
