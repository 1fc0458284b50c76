/*
 * Takes a drawn item's card through the same steps as a hero's: reset face down, turned by
 * OpenLotteryCard, stepped in OnFrame, and opened for details by a later touch. CardTurn holds the
 * angle and draws the sides, while the two flags here record whether the card was opened and
 * whether it is still moving. OnClick_Card reads both flags and tells the lottery manager about
 * the first touch.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Shop;

/// <summary>A drawn item's card. It lies face down until touched, turns, and then opens the item's details.</summary>
public partial class NLotteryCardItem : NUpdateItemInfo
{
    public bool m_OpenClicked;
    /// <summary>
    /// True only from the opening until the face lies up; m_OpenClicked remains set after that.
    /// </summary>
    public bool m_RotateProc;
    public Sprite? m_CardRenderer;
    public string m_MatSilverCard = "card_back_silver";
    public string m_MatGoldCard = "card_back_gold";
    public string m_MatSGoldCard = "card_back_sgold";
    public Node? m_ItemGroup;

    private readonly CardTurn m_Turn = new();

    public bool OpenClicked => m_OpenClicked;

    /// <summary>
    /// A card without an item counts as grade 1.
    /// </summary>
    private int Grade => Item_Inst?.GetItemGrade() ?? 1;

    protected override void OnStart()
    {
        base.OnStart();
        m_Turn.Show(Node, m_ItemGroup, m_CardRenderer?.Node);
    }

    public override void InitItemInfo()
    {
        base.InitItemInfo();
        (m_OpenClicked, m_RotateProc) = (false, false);
        // Comes before Show, which picks the visible side and the width from the angle.
        m_Turn.FaceDown();
        m_Turn.Show(Node, m_ItemGroup, m_CardRenderer?.Node);
    }

    public override void UpdateByItemInst()
    {
        base.UpdateByItemInst();
        // Keeps the present angle, so refreshing the item leaves a turn where it was.
        m_Turn.Show(Node, m_ItemGroup, m_CardRenderer?.Node);
    }

    protected override void OnFrame()
    {
        // A card at rest needs no work per frame; its last drawn side and width stay.
        if (!m_RotateProc)
            return;
        // True once the angle reaches 0; from then on a touch opens the details instead of being
        // ignored.
        if (m_Turn.Step(Node, m_ItemGroup, m_CardRenderer?.Node, Clock.Delta))
        {
            m_RotateProc = false;
            SetMaterialCard(Grade);
        }
    }

    /// <summary>
    /// Same rule as for heroes, but with the item thresholds, so the same grade may get a different
    /// back.
    /// </summary>
    public void SetMaterialCard(int grade) =>
        m_CardRenderer?.SpriteName = CardTurn.BackOf(
            grade,
            NLotteryManager.GOLD_CARD_ITEM_GRADE,
            NLotteryManager.SGOLD_CARD_ITEM_GRADE,
            m_MatSilverCard,
            m_MatGoldCard,
            m_MatSGoldCard
        );

    public void OpenLotteryCard()
    {
        // Both flags are set together and only once per reset, so repeated calls do not disturb a
        // running turn.
        if (!m_OpenClicked)
            (m_OpenClicked, m_RotateProc) = (true, true);
    }

    public void OnClick_Card()
    {
        // A playing presentation or an open dialog blocks both the turn and the details.
        if (NLotteryManager.sm_Instance is { CurPlayCinema.IsPlaying: true } || NManagerBase.sm_BaseInstance?.ExistDialogGui() == true)
            return;
        if (!m_OpenClicked)
        {
            OpenLotteryCard();
            NLotteryManager.sm_Instance?.PlayCardOpenSound(Item_Inst is null ? 1 : Grade);
            // Sent only on the touch that opens the card; a direct call of OpenLotteryCard does
            // not notify the manager.
            NLotteryManager.sm_Instance?.OnNotify_LotteryItemTouch(this);
        }
        else if (!m_RotateProc)
            OpenItemDetail();
    }

    public void OpenItemDetail()
    {
        // An empty card has nothing to show, and an info dialog that is already open is not opened
        // twice.
        if (Item_Inst is not { } item || NPanelSimpleItemInfoDlgGui.sm_Instance is not null)
            return;
        NPanelSimpleItemInfoDlgGui.Open(item);
    }
}
