using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// A book's page of one hero: any hero of the table, owned or not, at its highest reachable level, with steps through its
/// grades and a trial of its level and enhancement. The hero is a display hero, never one of the account's.
/// </summary>
public partial class NBookCharDetailManager : NManagerBase, IHeroCloseUp
{
    public static NBookCharDetailManager? sm_Instance => Current<NBookCharDetailManager>.Instance;

    public NCardInstance? m_CardInstance;
    public Timeline? m_PresentCutScene;

    /// <summary>Added to the hero's view point to give the camera's target.</summary>
    public Vector3 m_CamTarOffset;

    /// <summary>Room around the hero when the camera frames it, so that the panels at the sides leave it in view.</summary>
    public float m_FitMargin;
    public NCardData? m_CharData;

    private static NSceneBooksDetailRootGui? Screen => NSceneBooksDetailRootGui.sm_Instance;

    protected override void OnDestroy()
    {
        m_CardInstance = null;
        base.OnDestroy();
    }

    /// <summary>Builds the display hero of the selected row at the highest level and transcendence of its grade.</summary>
    public void StartSceneDetail()
    {
        if (NSession.sm_Session is not { } session || NDataManager.sm_Instance is not { } data)
            return;
        m_CharData = data.FindCardData(session.m_SelectCardDataIndex);
        if (m_CharData is not { } row)
            return;
        var hero = new NCardInstance(row.m_CardIndex) { Card_Seq = 1 };
        hero.m_CardTranscendence = NCardInstance.MaxTranscendence(row.m_InitGrade);
        hero.Level = NCardInstance.MaxLevelFromTranscendence(row.m_InitGrade);
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Potential) && row.m_InitGrade > 3 && row.m_PotentialSkillDataId > 0)
            hero.PotentialTotalPoint = NCardPotentialManager.PotentialLevel2Point(row.m_InitGrade, 1);
        hero.BuildSkillInstance();
        UpdateSceneDetail(hero);
    }

    public void UpdateSceneDetail(NCardInstance? cardInst)
    {
        m_CardInstance = cardInst;
        if (cardInst?.CardData is not { } row)
        {
            Log.Info("UpdateSceneDetail::CardInstance is null");
            return;
        }
        StartInstanceAssetModelLoading(row, (int)cardInst.BaseInfo.costume_index, cardInst.IsSuccessor);
    }

    public override void OnEndInstanceAssetLoad() => StartRoutine(UpdateDetailPlayerCo());
}
