using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The special compose scene: the hero to make on the terrace, and the short show once it is made.</summary>
public partial class NHeroSpecialComposeManager : NManagerBase, IHeroSpecialComposeScene
{
    public enum COMPOSE_MAT_TYPE
    {
        CMT_NONE,
        CMT_CARD,
        CMT_ITEM,
        CMT_WEALTH,
        CMT_SOUL,
    }

    public bool m_bDirection;

    /// <summary>Seconds from the start of the show until the slots empty, and until it ends.</summary>
    public float m_fDisableIconTime = 1;
    public float m_fEffectEndTime = 3;

    public static NHeroSpecialComposeManager? sm_Instance => Current<NHeroSpecialComposeManager>.Instance;

    public override bool IsChatNoticeView => false;

    private static NSceneHeroSpecialComposeGui? Screen => NSceneHeroSpecialComposeGui.sm_Instance;

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public void StartDirection() => StartRoutine(ComposeDirectionCo());

    public override void OnEndInstanceAssetLoad() => Screen?.SetSelectCard(Screen.SelectCardData);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bDirection = false;
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_SpecialCompose);
        base.OnStart();
        if (NCardTroopInven.sm_Instance is { DirtyFlag: true })
            NSession.Request(session => session.Process_CardInvenInfo());
        if (NItemInven.sm_Instance is { m_Dirty: true })
            NSession.Request(session => session.Process_ItemListAll());
        NSession.sm_Session?.m_SelectCardInstList.Clear();
    }
}
