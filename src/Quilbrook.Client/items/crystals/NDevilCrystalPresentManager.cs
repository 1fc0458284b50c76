using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>
/// The devil crystal's presentation scene: the chosen hero on its stand while the cut scene plays, then back to the scene
/// before it.
/// </summary>
public partial class NDevilCrystalPresentManager : NManagerBase
{
    public Timeline? m_CutScene;

    public static NDevilCrystalPresentManager? sm_Instance => Current<NDevilCrystalPresentManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_DevilCrystalPresent);
        base.OnStart();
        if (NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid) is { } hero)
            StandHero(hero);
        if (m_CutScene is not null)
            StartRoutine(PresentCo(m_CutScene));
    }

    public override void OnBackKey() => ChangeToPrep();

    public void ChangeToPrep() => ChangeToPoppedStage();

    /// <summary>Stands the hero on the scene's stand.</summary>
    private partial void StandHero(NCardInstance hero);

    private IEnumerator PresentCo(Timeline cutScene)
    {
        cutScene.Stop();
        cutScene.Play();
        if (cutScene.Duration > 0)
            yield return Wait.Seconds(cutScene.Duration);
        ChangeToPrep();
    }
}

/// <summary>The presentation's screen: the crystal that the chosen hero wears.</summary>
public partial class NDevilCrystalPresentRootGui : NSceneRootGuiBase
{
    public NUpdateItemInfo? m_ItemInfo;

    public static NDevilCrystalPresentRootGui? sm_Instance => Current<NDevilCrystalPresentRootGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var hero = NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);
        m_ItemInfo?.Item_Inst = hero?.GetEquipItem(NItemType.DevilCrystal);
    }
}

/// <summary>The end of a crystal's presentation: it returns to the scene before it and closes.</summary>
public partial class NDevilCrystalResultGui : NGuiBase
{
    public NItemInstance? m_ItemInst;

    public static NDevilCrystalResultGui? sm_Instance => Current<NDevilCrystalResultGui>.Instance;

    public void OnNotify_EndOfPresent()
    {
        if (NSession.sm_Session is { } session)
            NDevilCrystalManager.sm_Instance?.LoadToSceneStage(session.PopSceneStage());
        Node.Destroy();
    }
}
