using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>The buttons over the player's own lobby, from which every mode, dialog and shop is opened.</summary>
public partial class NSceneLobbyRootGui : NSceneRootGuiBase, ILobbyScreen
{
    private const float BannerDelay = 1;

    public required NUpdateUserInfoGui m_UserInfoGui;
    public required Node m_DeckWarnObj;
    public Toggle[] m_TroopToggles = [];

    // Entries that the operator can switch off.
    public required Node m_BtnStoryObj;
    public required Node m_BtnMercenaryObj;
    public required Node m_BtnTradeObj;
    public required Node m_BtnAngelAtlarObj;

    /// <summary>The crafting entry, which a lesson points at.</summary>
    public required Node m_BtnItemCombineObj;

    /// <summary>A display of times, and the place that it is moved to.</summary>
    public Node? m_objTimeViewList;
    public Node? m_objTimeViewParent;

    public static NSceneLobbyRootGui? sm_Instance => Current<NSceneLobbyRootGui>.Instance;

    private static NLobbyManager? Manager => NLobbyManager.sm_Instance;

    /// <summary>Shows the selected deck's toggle and warning, and who the player is.</summary>
    public void UpdateSceneLobbyRootGui()
    {
        var heroes = NCardTroopInven.sm_Instance;
        var deck = Maths.Clamp((int)(heroes?.SelectedTroopsNo ?? 0), 1, m_TroopToggles.Length);
        m_TroopToggles[deck - 1].Value = true;
        var members = heroes?.m_TroopDic.GetDeckCardArray(TroopType.Troop_Base, (NTroopsNo)deck) ?? [];
        m_DeckWarnObj.Active = members.All(hero => hero.CardData is null);
        if (NUserInstance.sm_Instance is { } user)
            (m_UserInfoGui.UserNickName, m_UserInfoGui.UserLevel) = (user.m_NickName, $"{user.UserLevel}");
    }

    public void OnClick_SelectDeck1() => SelectDeck(NTroopsNo.TroopsNo_1);

    public void OnClick_SelectDeck2() => SelectDeck(NTroopsNo.TroopsNo_2);

    public void OnClick_SelectDeck3() => SelectDeck(NTroopsNo.TroopsNo_3);

    protected override void OnStart()
    {
        base.OnStart();
        HideOffers();
        m_BtnStoryObj.Active = !NUserInstance.IsLockContent(NPolicyLockContent.StoryMode);
        m_BtnMercenaryObj.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Mercenary);
        m_BtnTradeObj.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Trade);
        m_BtnAngelAtlarObj.Active = !NUserInstance.IsLockContent(NPolicyLockContent.AngelAtlar);
        m_ADBtn.Node.Active = NDataManager.sm_Instance?.m_PolicyData?.IsLockADCountry() != true && !NQVLSystemManager.IsDeliberate;
        m_objTimeViewList?.SetParent(m_objTimeViewParent ?? m_objTimeViewList.Parent, keepWorld: false);

        UpdateSceneLobbyRootGui();
        UpdateNewMarks();
        UpdateBuff();
        ListenToDisplays();
        UpdateIndicators();
        QueryNoticeBoard();
        if (!NSession.IsNoticeShowed)
            ShowEventPopupLater();
    }

    protected override void OnFrame() => UpdateIndicators();

    protected override void OnDestroy() => IgnoreDisplays();

    private void UpdateIndicators()
    {
        UpdateEvent();
        UpdateEvent7Day();
        UpdateEvent7DayRuby();
        UpdateDailyEvent();
        UpdatePackageShop();
        OnEmphasisFx();
        UpdateEventNew();
        UpdaetADReward();
    }

    /// <summary>Events and packages appear only once their stores report them.</summary>
    private void HideOffers()
    {
        Node?[] offers =
        [
            m_EventBtn,
            m_EventEldorado,
            m_EventCollection,
            m_SurvayEventBtn,
            m_PackageShopBtn,
            m_ObjPackageFx,
            m_objSchoolFx,
        ];
        foreach (var offer in offers.Concat(DailyPackages.Select(package => package.Node)))
            offer?.Active = false;
        OnClick_CamDragGui();
    }

    /// <summary>
    /// Opens the event banner after its delay, its screen built and copied on another core meanwhile: building it from its
    /// markup took two to three milliseconds and 400 kB of the frame that showed it, a second into the lobby.
    /// </summary>
    private void ShowEventPopupLater()
    {
        Dialogs.LoadTemplate(EventBannerPath, default)?.CopyAhead();
        CallLater(BannerDelay, OnClick_ShowEventPopup);
    }

    private void SelectDeck(NTroopsNo deck)
    {
        if (NCardTroopInven.sm_Instance is not { } heroes || heroes.SelectedTroopsNo == deck)
            return;
        heroes.SelectedTroopsNo = deck;
        UpdateSceneLobbyRootGui();
        Manager?.SpawnMainTroops();
    }

    /// <summary>Asks the notice board for its news, once a session.</summary>
    private static partial void QueryNoticeBoard();
}
