using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The enhance presentation scene: the hero with the materials that it took around it, which go one by one.</summary>
public partial class NEnhancePresentManager : NManagerBase
{
    private const float MaterialFadeTime = 0.5f;
    private const float MaterialFlashTime = 0.2f;

    /// <summary>Waited after each effect, beyond its own length.</summary>
    private const float EffectTail = 0.1f;

    // Over-bright, so that the material glows white before it fades.
    private static readonly Color MaterialFlash = new(5, 2.5f, 2.5f, 1);

    public Template? m_DirectMat;
    public Template? m_DirectOwner;
    public Timeline[] m_CutScenes = [];
    public float m_DirectDelayTime = 0.5f;

    /// <summary>The circle on which the materials stand, the camera and its path, as the scene places them.</summary>
    public float m_MatPlayersRadius;
    public Node? m_CamPosFrom;
    public Node? m_CamPosTo;
    public Node? m_CamTarFrom;
    public Node? m_CamTarTo;

    public static NEnhancePresentManager? sm_Instance => Current<NEnhancePresentManager>.Instance;

    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    public void PlayCinema(int index) => m_CutScenes.ElementAtOrDefault(index)?.Play();

    /// <summary>Leaves for the stage before, and the consumed heroes leave the account's list.</summary>
    public void ChangeToPreStage()
    {
        if (IsScreenFadePresent())
            return;
        Process_RemoveMatCard();
        ChangeToPoppedStage();
    }

    public void Process_RemoveMatCard()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is { } owned)
            Materials.ForEach(owned.Withdraw);
    }

    public override void OnBackKey()
    {
        if (!IsScenePresentation)
            ChangeToPreStage();
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_EnhancePresent);
        base.OnStart();
        PlayCinema(0);
    }
}
