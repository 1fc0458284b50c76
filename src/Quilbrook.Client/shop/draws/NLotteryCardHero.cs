/*
 * Takes a drawn hero's card from face down to face up and on to the details dialog. InitCardInfo
 * resets the flags and the turn, OpenLotteryCard sets both flags, and OnFrame then steps the turn
 * until the face shows. m_OpenClicked stays true until the next reset, while m_RotateProc is true
 * only during the turn; together they tell OnClick_Card what a touch means.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>A drawn hero's card. It lies face down until touched, turns, and then opens the hero's details.</summary>
public partial class NLotteryCardHero : NUpdateCardInstInfo
{
    public bool m_OpenClicked;
    public bool m_RotateProc;

    /// <summary>The card's back, whose look follows the grade.</summary>
    public Sprite? m_CardRenderer;
    public string m_MatSilverCard = "card_back_silver";
    public string m_MatGoldCard = "card_back_gold";
    public string m_MatSGoldCard = "card_back_sgold";
    public Node? m_CardGroup;
    public Sprite? m_JopIcon;

    private readonly CardTurn m_Turn = new();

    public bool OpenClicked => m_OpenClicked;

    /// <summary>
    /// A card without a hero counts as grade 1.
    /// </summary>
    private int Grade => Card_Inst?.GetCardGrade() ?? 1;

    protected override void OnStart()
    {
        base.OnStart();
        m_Turn.Show(Node, m_CardGroup, m_CardRenderer?.Node);
    }

    public override void InitCardInfo()
    {
        base.InitCardInfo();
        (m_OpenClicked, m_RotateProc) = (false, false);
        // The angle is reset before Show, which draws the card from it; the other way round the
        // old side would stay visible.
        m_Turn.FaceDown();
        m_Turn.Show(Node, m_CardGroup, m_CardRenderer?.Node);
    }

    public override void UpdateByCardInst()
    {
        base.UpdateByCardInst();
        // Draws the card at its present angle, so new hero data does not restart or finish a turn.
        m_Turn.Show(Node, m_CardGroup, m_CardRenderer?.Node);
        if (mCardData is { } row)
            m_JopIcon?.SpriteName = $"icon_job_{row.m_JobType}";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_RotateProc)
            return;
        // Step returns true on the frame that reaches 0 degrees. Clearing the flag then ends the
        // stepping and lets the next touch open the details.
        if (m_Turn.Step(Node, m_CardGroup, m_CardRenderer?.Node, Clock.Delta))
        {
            m_RotateProc = false;
            SetMaterialCard(Grade);
        }
    }

    /// <summary>
    /// Uses the hero thresholds. BackOf tests super-gold first, so a grade that reaches both limits
    /// gets the super-gold back.
    /// </summary>
    public void SetMaterialCard(int grade) =>
        m_CardRenderer?.SpriteName = CardTurn.BackOf(
            grade,
            NLotteryManager.GOLD_CARD_HERO_GRADE,
            NLotteryManager.SGOLD_CARD_HERO_GRADE,
            m_MatSilverCard,
            m_MatGoldCard,
            m_MatSGoldCard
        );

    public void OpenLotteryCard()
    {
        // A second call is ignored, so a turn cannot start over. Sound and notification are left
        // to OnClick_Card.
        if (!m_OpenClicked)
            (m_OpenClicked, m_RotateProc) = (true, true);
    }

    /// <summary>The first touch turns the card; once it lies face up, a touch shows the hero.</summary>
    public void OnClick_Card()
    {
        // Touches are ignored while the draw's presentation plays or a dialog is open.
        if (NLotteryManager.sm_Instance is { CurPlayCinema.IsPlaying: true } || NManagerBase.sm_BaseInstance?.ExistDialogGui() == true)
            return;
        // A touch has three outcomes: an unopened card starts turning, a turning card ignores it,
        // and a card lying face up opens its details.
        if (!m_OpenClicked)
        {
            OpenLotteryCard();
            NLotteryManager.sm_Instance?.PlayCardOpenSound(Card_Inst is null ? 1 : Grade);
            NLotteryManager.sm_Instance?.OnNotify_LotteryCardTouch(this);
        }
        else if (!m_RotateProc)
            OpenCardDetail();
    }

    public void OpenCardDetail()
    {
        // Needs a hero and no details dialog already open; the hero is handed over only if the
        // dialog could be opened.
        if (Card_Inst is not { } hero || NPanelHeroDetailDlg.sm_Instance is not null)
            return;
        Dialogs.Open<NPanelHeroDetailDlg>(NConstants.NPanelHeroDetailDlg_Path)?.m_CardInst = hero;
    }
}
