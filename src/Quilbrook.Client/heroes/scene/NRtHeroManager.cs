using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The hero scene's manager with its models: the deck on its formation, and the one hero being inspected.</summary>
public partial class NRtHeroManager : NHeroManager, IHeroSceneView, ILuckyLevelPresenter
{
    private const float DetailFadeIn = 0.3f;
    private const float DetailFadeOut = 0.5f;

    /// <summary>Played on the inspected hero when a random level is drawn for it.</summary>
    public string m_cineRandomLevelUp = "";
    public string m_RandLevelDlgPath = "";

    private bool m_DeckEditMode;
    private int m_SelectedDetailMenuIndex = 2;

    public static new NRtHeroManager? sm_Instance => Current<NRtHeroManager>.Instance;

    public static NRtHeroManager? sm_RtInstance => sm_Instance;

    /// <summary>A tap on a hero offers to place it, and does not open its detail.</summary>
    public bool DeckEditMode => m_DeckEditMode;

    /// <summary>The tab of the detail menu, which is remembered between visits.</summary>
    public int SelectedDetailMenuIndex
    {
        get => m_SelectedDetailMenuIndex;
        set => NConfigManager.SelectedDetailMenuIndex = m_SelectedDetailMenuIndex = value;
    }

    public bool IsDetailMode() => ShowsDetail;

    public void SetDeckEditMode(bool editMode)
    {
        m_DeckEditMode = editMode;
        NSceneHeroV3RootGui.sm_Instance?.ShowDeckEdit(editMode);
        if (!editMode)
            DeckPlacement.Abandon();
    }

    public override void ChangeToDetail()
    {
        if (RootGui is not { } screen)
            base.ChangeToDetail();
        else if (m_DeckEditMode)
            screen.OpenDeckEditdlg();
        else
            screen.SetHeroDetailMode(NHeroDetailMode.Detail);
    }

    public void UpdateDetailPlayer()
    {
        RootGui?.BuildDetailGui();
        SetHeroDetailCamera(ShowsDetail, true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_SelectedDetailMenuIndex = NConfigManager.SelectedDetailMenuIndex;
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.CardDetail);
    }
}
