using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>
/// The scenes that present a draw: an opening cut scene, then one hero as a figure, one item, or face-down cards
/// that the player turns one by one or all at once. Leaving returns to the stage the player came from.
/// </summary>
public partial class NLotteryManager : NManagerBase
{
    /// <summary>The chests that are bought one at a time, and the seconds before their box appears.</summary>
    private static readonly int[] ChestDraws =
    [
        NShopInven.m_Chest_Mystery_01_Index,
        NShopInven.m_Chest_Golden_01_Index,
        NShopInven.m_Chest_Copper_01_Index,
        NShopInven.m_Chest_Silver_01_Index,
    ];
    private const float ChestWait = 0.3f;

    public const int GOLD_CARD_HERO_GRADE = 4;
    public const int SGOLD_CARD_HERO_GRADE = 5;
    public const int GOLD_CARD_ITEM_GRADE = 5;
    public const int SGOLD_CARD_ITEM_GRADE = 6;

    public NPlayer? m_Player;
    public float m_CardAppearTime;
    public float m_ItemAppearTime;
    public Template? m_CardOpenEffPrefab;
    public Template? m_Card5OpenEffPrefab;
    public SoundClip? m_CardOpenEffSound;
    public SoundClip? m_Card5OpenEffSound;
    public SoundClip? m_CardOpenSound;
    public Vector3 m_CardOpenEffOffset;
    public Vector3 m_CardOpenEffScale = Vector3.One;
    public List<Node> m_ChaseList = [];
    public List<NLotteryCardHero> m_LotteryCardHeroList = [];
    public List<NLotteryCardItem> m_LotteryCardItemList = [];
    public Node?[] m_UpdateCardGuis = [];
    public NUpdateItemInfo? m_UpdateItemInfo;
    public Timeline? m_CutScene;
    public Timeline? m_CutScene5Grade;
    public Node?[] m_5GradeEffectObjs = [];
    public SoundClip? m_5GradeEffectSound;
    public NMainCamera? m_MainCamera;

    public bool m_InitCamera;
    public NSceneStage m_CurrentStage = SceneStage_Lottery;
    public int m_LotteryIndex;
    public int m_OpenCount;
    public int m_MaxCount;

    /// <summary>The hero whose figure <see cref="PutOnShowAhead"/> has built.</summary>
    private NCardInstance? builtAhead;

    public static NLotteryManager? sm_Instance => Current<NLotteryManager>.Instance;

    public Timeline? CurPlayCinema { get; set; }

    public override bool IsChatNoticeView
    {
        get => false;
        set { }
    }

    /// <summary>True while the presentation runs; the back key then skips it instead of leaving.</summary>
    public bool IsPresentCut =>
        !(
            NSceneLotteryRootGui.sm_Instance is { IsResultShown: true }
            || NSceneLottery10RootGui.sm_Instance is { Lottery_State: NSceneLottery10RootGui.Lottery10State.End_Open }
        );

    private static NShopInven? Shop => NShopInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (NSession.sm_Session is { } session)
        {
            m_CurrentStage = session.m_ToSceneStage is SceneStage_ItemLottery or SceneStage_LotteryCard_10 or SceneStage_LotteryItem_10
                ? session.m_ToSceneStage
                : SceneStage_Lottery;
            // The stage the player came from, which the single result reads.
            session.m_ToSceneStage = session.m_SceneStage;
            session.CurrentStage = m_CurrentStage;
            session.PushSceneStage(m_CurrentStage);
        }
        FindScreenParts();
        PlayCutScene();
        ShowBigItemEffect();
        LayOut();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_InitCamera || CurPlayCinema is not { IsPlaying: false })
            return;
        foreach (var widget in m_UpdateCardGuis)
            widget?.Active = true;
        m_InitCamera = true;
        FitCamera();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NSession.sm_Session?.RemoveSceneStage(m_CurrentStage);
    }

    public override void OnBackKey()
    {
        if (!IsPresentCut)
            ChangeToPreSceneStage();
        else if (NSceneLotteryRootGui.sm_Instance is { } single)
            single.OnClick_Skip();
        else
            NSceneLottery10RootGui.sm_Instance?.OnClick_Skip();
    }

    public override void OnEndInstanceAssetLoad()
    {
        if (Shop?.m_TryShopCards.FirstOrDefault() is { } hero)
            StartRoutine(SpawnCardCo(Shop.m_TryShopProductInst, hero));
    }

    public NLotteryCardHero? GetLotteryCardGui(int index) => index >= 0 ? m_LotteryCardHeroList.ElementAtOrDefault(index) : null;

    public NLotteryCardItem? GetLotteryItemGui(int index) => index >= 0 ? m_LotteryCardItemList.ElementAtOrDefault(index) : null;

    /// <summary>Leaves the presentation for the stage that the player came from.</summary>
    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent())
            return;
        if (NSession.sm_Session is { } session)
        {
            (session.m_SessionAction, session.m_CheckEventType) = (NSessionAction.SessionAction_None, NEventType.None);
            session.m_ToSceneStage = session.PopSceneStage();
        }
        LoadToSceneStage();
    }

    public void SetClearColor(Color color) => m_MainCamera?.m_Camera?.Background = color;

    /// <summary>The cards, the figure and the spread live in the scene's screen, which the base start has just made.</summary>
    private void FindScreenParts()
    {
        if (m_LotteryCardHeroList is [])
            m_LotteryCardHeroList = Node.FindAll<NLotteryCardHero>();
        if (m_LotteryCardItemList is [])
            m_LotteryCardItemList = Node.FindAll<NLotteryCardItem>();
        m_Player ??= NSceneLotteryRootGui.sm_Instance?.m_Figure;
        m_UpdateItemInfo ??= NSceneLotteryRootGui.sm_Instance?.m_ItemInfo_In;
        if (m_UpdateCardGuis is [] && NSceneLottery10RootGui.sm_Instance?.m_Spread is { } spread)
            m_UpdateCardGuis = [spread];
        if (m_5GradeEffectObjs is [])
            m_5GradeEffectObjs = ((DrawRetry?)NSceneLotteryRootGui.sm_Instance ?? NSceneLottery10RootGui.sm_Instance)?.m_GrandEffects ?? [];
    }

    private void PlayCutScene()
    {
        var bigHero = Shop?.m_TryShopCards.Exists(hero => hero.GetCardGrade() > 4) == true;
        CurPlayCinema = bigHero && m_CutScene5Grade is not null ? m_CutScene5Grade : m_CutScene;
        CurPlayCinema?.Play();
    }

    private void ShowBigItemEffect()
    {
        var big = Shop?.m_TryShopItems.Exists(item => item.GetItemGrade() > 4) == true;
        foreach (var effect in m_5GradeEffectObjs)
            effect?.Active = big;
        if (big)
            NAudioManager.sm_Instance?.Play(m_5GradeEffectSound, null, 1, "lottery_grade5");
    }

    /// <summary>Heroes take the first slots in the order the server drew them, then items.</summary>
    private void LayOut()
    {
        if (Shop is not { } shop)
            return;
        if (m_CurrentStage == SceneStage_ItemLottery && shop.m_TryShopItems.FirstOrDefault() is { } firstItem)
            StartRoutine(SpawnItemCo(shop.m_TryShopProductInst, firstItem));
        if (m_CurrentStage == SceneStage_Lottery && shop.m_TryShopCards.FirstOrDefault() is { CardData: { } row } firstHero)
            StartInstanceAssetModelLoading(row, firstHero.CoustumeIndex, firstHero.SuccessorLevel > 0);

        m_LotteryIndex = 0;
        foreach (var card in m_LotteryCardHeroList)
        {
            card.InitCardInfo();
            card.Node.Active = false;
        }
        foreach (var card in m_LotteryCardItemList)
        {
            card.InitItemInfo();
            card.Node.Active = false;
        }
        m_OpenCount = 0;
        // Only the cards that the spread has room for are opened, so only they count towards the end of opening.
        foreach (var hero in shop.m_TryShopCards)
        {
            if (GetLotteryCardGui(m_LotteryIndex) is { } card)
            {
                card.Node.Active = true;
                card.Card_Inst = hero;
                card.SetMaterialCard(hero.GetCardGrade());
                m_MaxCount++;
            }
            GetLotteryItemGui(m_LotteryIndex)?.Node.Active = false;
            m_LotteryIndex++;
        }
        foreach (var item in shop.m_TryShopItems)
        {
            if (GetLotteryItemGui(m_LotteryIndex) is { } card)
            {
                card.Node.Active = true;
                card.Item_Inst = item;
                card.SetMaterialCard(item.GetItemGrade());
                m_MaxCount++;
            }
            GetLotteryCardGui(m_LotteryIndex)?.Node.Active = false;
            m_LotteryIndex++;
        }
        // A place that no result takes stays out of the spread, which then centres what was drawn.
        for (var place = m_LotteryIndex; place < Math.Max(m_LotteryCardHeroList.Count, m_LotteryCardItemList.Count); place++)
            (GetLotteryCardGui(place)?.Node ?? GetLotteryItemGui(place)?.Node)?.Parent?.Active = false;
        if (CurPlayCinema is not null)
            foreach (var widget in m_UpdateCardGuis)
                widget?.Active = false;
    }

    public IEnumerator SpawnCardCo(NProductInstance? product, NCardInstance hero)
    {
        var model = hero.CardData is { } row ? AssetLoader.LoadAsset<Template>(row.GetModelPath(hero.SuccessorLevel > 0), false) : null;
        // On another core while the card appears, where the frame that showed the figure built its model on the main thread,
        // reading its parts from the bundle, some two or three milliseconds.
        model?.BuildAhead();
        yield return null;
        var ahead = StartRoutine(PutOnShowAhead(hero, model));
        if (m_CardAppearTime > 0)
            yield return Wait.Seconds(m_CardAppearTime);
        if (m_Player is { } unit)
        {
            StopRoutine(ahead);
            if (builtAhead != hero)
                unit.PutOnShow(hero, model);
            unit.Greet();
            unit.SetFadeModel(fadeOut: false, 0.5f);
        }
        NSceneLotteryRootGui.sm_Instance?.UpdateLotteryRootGuiForCard(product, hero, m_Player);
    }

    /// <summary>
    /// Builds the drawn hero's figure while the result is still hidden, a frame after the card begins to appear, and has the
    /// window make room for it in the frame after that, where the frame that showed the figure made its canvas anew, some six
    /// milliseconds of the window's thread.
    /// </summary>
    private IEnumerator PutOnShowAhead(NCardInstance hero, Template? model)
    {
        yield return null;
        if (m_Player is not { } unit)
            yield break;
        unit.PutOnShow(hero, model);
        builtAhead = hero;
        yield return null;
        Screen.AskForRoom(unit.Node);
    }

    public IEnumerator SpawnItemCo(NProductInstance? product, NItemInstance item)
    {
        if (m_ItemAppearTime > 0)
            yield return Wait.Seconds(m_ItemAppearTime);
        // A chest bought alone opens as a treasure box first; its item is shown once the box is closed.
        if (
            ChestDraws.Contains(product?.ProductData?.m_ProductIndex ?? 0)
            && Dialogs.Open<NPanelLotteryItemDirectionDlg>(NPanelLotteryItemDirectionDlg.Key) is { } box
        )
        {
            box.ShowItemBox(ChestWait);
            while (box.IsAlive)
                yield return null;
        }
        NSceneLotteryRootGui.sm_Instance?.UpdateLotteryRootGuiForItem(product, item);
    }

    public void PlayCardOpenSound(int grade)
    {
        var effect = grade >= SGOLD_CARD_HERO_GRADE ? m_Card5OpenEffSound : m_CardOpenEffSound;
        NAudioManager.sm_Instance?.Play(effect, null, 1, "lottery_open_effect");
        if (m_CardOpenSound is not null)
            NAudioManager.sm_Instance?.Play(m_CardOpenSound, null, 1, "lottery_open");
    }

    public void OnNotify_LotteryCardTouch(NLotteryCardHero? card) =>
        Opened(card, card?.mCardData?.m_InitGrade >= SGOLD_CARD_HERO_GRADE, card?.mCardData is not null);

    public void OnNotify_LotteryItemTouch(NLotteryCardItem? card) =>
        Opened(
            card,
            (card?.Item_Inst?.m_ItemData ?? card?.Item_Data)?.m_ItemGrade >= SGOLD_CARD_ITEM_GRADE,
            (card?.Item_Inst?.m_ItemData ?? card?.Item_Data) is not null
        );

    /// <summary>Turns every card that is still face down, with one sound for the best of them.</summary>
    public void OpenAll()
    {
        var grade = 1;
        foreach (var card in m_LotteryCardHeroList.Where(card => card.Node.Active && !card.OpenClicked))
        {
            grade = Math.Max(grade, card.Card_Inst?.GetCardGrade() ?? 1);
            SpawnOpenEffect(card, card.mCardData?.m_InitGrade >= SGOLD_CARD_HERO_GRADE, card.mCardData is not null);
            card.OpenLotteryCard();
        }
        foreach (var card in m_LotteryCardItemList.Where(card => card.Node.Active && !card.OpenClicked))
        {
            grade = Math.Max(grade, card.Item_Inst?.GetItemGrade() ?? 1);
            SpawnOpenEffect(
                card,
                (card.Item_Inst?.m_ItemData ?? card.Item_Data)?.m_ItemGrade >= SGOLD_CARD_ITEM_GRADE,
                (card.Item_Inst?.m_ItemData ?? card.Item_Data) is not null
            );
            card.OpenLotteryCard();
        }
        PlayCardOpenSound(grade);
    }

    private void Opened(Component? card, bool big, bool hasRow)
    {
        if (card is null)
            return;
        SpawnOpenEffect(card, big, hasRow);
        if (++m_OpenCount >= m_MaxCount)
            NSceneLottery10RootGui.sm_Instance?.UpdateState(NSceneLottery10RootGui.Lottery10State.End_Open);
    }

    /// <summary>A burst of light where a card opens, larger for the best grades. It stays in the scene on its own.</summary>
    private void SpawnOpenEffect(Component card, bool big, bool hasRow)
    {
        if (!hasRow || (big ? m_Card5OpenEffPrefab : m_CardOpenEffPrefab) is not { } effect)
            return;
        var burst = NGuiBase.AddChild(card.Node.Parent, effect);
        (burst.Position, burst.LocalScale) = (card.Node.Position + m_CardOpenEffOffset, m_CardOpenEffScale);
    }

    private void FitCamera()
    {
        if (m_MainCamera is not { } camera || m_ChaseList is [])
            return;
        var lookAt =
            m_ChaseList.Aggregate(Vector3.Zero, (sum, node) => node.Live is { } live ? sum + live.Position : sum) / m_ChaseList.Count;
        camera.SetCameraFit(m_ChaseList, 0, camera.Node.Position - lookAt, lookAt);
    }
}
