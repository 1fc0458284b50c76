using Quilbrook.App;
using Quilbrook.Battle;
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

    /// <summary>Replaces the inspected hero's model; without a hero it only removes it.</summary>
    public void SpawnPlayerDetail(NCardInstance? hero)
    {
        PlayerDetail?.SetFadeModel(true, DetailFadeOut, destroySelf: true);
        m_PlayerDetail = null;
        if (hero is null || m_PlayerDetailObj is null || NCardData.CreatePlayer()?.Get<NPlayer>() is not { } model)
            return;

        m_PlayerDetail = model;
        model.Node.SetParent(m_PlayerDetailObj, keepWorld: false);
        model.Node.Add<NPlayerTouch>().m_Player = model;
        model.SetTeamFlag(NTeamFlag.User);
        model.StandFor(hero);
        model.SetFadeModel(false, DetailFadeIn);
        model.SetUseLOD(false);
        model.Greet();
        if (hero.GetDeckSlotPos(GetTroopType()) != 0)
            NCardEmotionManager.sm_Instance?.SetFeelEmotion(model, false);
    }

    /// <summary>Works out the stats of all heroes on the stage anew, as after a change of leader.</summary>
    public void UpdateDeckAbility()
    {
        foreach (var unit in m_PlayerList.Append(PlayerDetail))
        {
            if (unit is { m_CardInstance: { } hero, Node.Active: true })
                unit.m_Ability.BuildAbility(hero);
        }
    }

    /// <summary>Presents a lucky level drawn for a hero, which the hero's partners on the stage feel with it.</summary>
    public void PresentLuckyLevel(NCardInstance hero, int afterExp)
    {
        StartRoutine(RandomLevelPresent(hero, afterExp));
        if (FindPlayer(hero.Card_Seq) is not { } drawn)
            return;
        List<NPlayer> partners =
        [
            .. NHeroManager.sm_Instance?.m_PlayerList.Where(other => other != drawn && other.m_CardInstance is not null) ?? [],
        ];
        foreach (var unit in ((NPlayer?[])[partners is [] ? null : drawn, m_PlayerDetail.Live]).OfType<NPlayer>())
        {
            unit.ClearEmotion();
            NCardEmotionManager.sm_Instance?.FeelEmotion(unit, NEmotion.PartnerIn, true, partners, true);
        }
    }

    /// <summary>Presents a random level draw. The result dialog gives the hero its new experience.</summary>
    public IEnumerator RandomLevelPresent(NCardInstance hero, int afterExp)
    {
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        try
        {
            if (m_cineRandomLevelUp != "")
                PlayerDetail?.m_CineHandle.PlayCine(m_cineRandomLevelUp, Vector3.One);
            yield return Wait.Seconds(1);
            Dialogs.Open<NRandomLevelResultDlg>(m_RandLevelDlgPath)?.UpdateRandomLevelResultDlg(hero, afterExp);
        }
        finally
        {
            // The draw is paid for, even where no dialog opens.
            hero.m_CardExp = afterExp;
        }
        RootGui?.UpdateGui();
        NHeroDeckInvenGui.sm_Instance?.UpdateCharCardGui(hero.CardGuid);
        NHeroDetailInfoGui.sm_Instance?.UpdateDetailAbility();
        m_PlayerHeadUpCampGuiList.ForEach(plate => plate.UpdatePlayerInfo());
        Log.Info("ClosePopupNoTouchBox - RandomLevelPresent");
        NPopupNoTouchBox.ClosePopupNoTouchBox();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_SelectedDetailMenuIndex = NConfigManager.SelectedDetailMenuIndex;
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.CardDetail);
    }
}
