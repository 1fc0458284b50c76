using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A hero row that a chat line links to, as a figure at level 30 with its card, skills and stats.</summary>
public partial class NCardInfoDlg : NGuiBase
{
    private const string CardEffectKey = "bundle/shape/effect/sceneEff/NCardEffectPreFab";
    private const int ShownLevel = 30;

    public static NCardInfoDlg? sm_Instance => Current<NCardInfoDlg>.Instance;

    public string m_CameraLayer = "GuiPlayer";
    public Node? m_PlayerEffSpawn;

    /// <summary>Where the figure is drawn in the dialog; hidden while there is none.</summary>
    public Node? m_ViewPortCam;
    public Timeline? m_CutscenePlayer;
    public NUpdateCardInstInfo? m_RewardCardInfo;
    public NSkillInvenGui? m_SkillInven;
    public NUpdateAbilityInfo? m_Ability;
    public int m_TestIndex = 1;
    public NCardData? m_CardData;

    protected override void OnDestroy()
    {
        NTooltip.CloseToolTip();
        base.OnDestroy();
    }

    public void OnClick_Temp()
    {
        if (NDataManager.sm_Instance?.FindCardData(m_TestIndex) is { } row)
            StartRoutine(UpdateGuiCo(row));
    }
}
