using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Shows any hero, such as one that has just been drawn, with its model and its detail panels.</summary>
public partial class NPanelHeroDetailDlg : NGuiBase
{
    private const float FadeTime = 0.3f;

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
}
