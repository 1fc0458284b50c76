using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

/// <summary>Shows any hero, such as one that has just been drawn, with its model and its detail panels.</summary>
public partial class NPanelHeroDetailDlg : NGuiBase
{
    private const float FadeTime = 0.3f;

    /// <summary>Stands in the dialog itself, and is drawn with the GUI.</summary>
    public required NPlayer m_Player;
    public required NHeroDetailInfoGui m_CurHeroDetailInfoGui;
    public NHeroDetailMenuGui? m_CurHeroDetailMenuGui;
    public NHeroDetailItemFrameGui? m_CurHeroDetailItemFrameGui;

    private bool m_NeedUpdate;

    public static NPanelHeroDetailDlg? sm_Instance => Current<NPanelHeroDetailDlg>.Instance;

    public NCardInstance? m_CardInst
    {
        get;
        set => (field, m_NeedUpdate) = (value, true);
    }

    public override void OnClick_Close()
    {
        m_Player.SetFadeModel(true, FadeTime);
        base.OnClick_Close();
    }

    /// <summary>Or the unit would be fetched onto the ground before it has a hero.</summary>
    protected override void OnCreate() => m_Player.m_Ai.m_Navi.Enabled = false;

    protected override void OnFrame()
    {
        if (!m_NeedUpdate || m_CardInst is not { } hero)
            return;
        m_NeedUpdate = false;
        m_Player.PutOnShow(hero, IAssetSource.Current.LoadAsset<Template>(hero.GetModelPath()));
        m_Player.StandAtEase();
        if (NManagerBase.sm_BaseInstance is { } scene)
            m_Player.SetRimColor(scene.m_PlayerRimColor, false);
        m_Player.SetFadeModel(false, FadeTime);
        m_CurHeroDetailInfoGui.Init(hero, m_Player);
        m_CurHeroDetailInfoGui.m_BtnFrameObj.Active = false;
        m_CurHeroDetailMenuGui?.Init(hero, m_Player);
    }
}
