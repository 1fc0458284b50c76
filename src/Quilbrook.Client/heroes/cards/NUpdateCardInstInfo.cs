using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The hero card. It shows an owned hero, or only a table row; a template gives it whichever of its parts it wants drawn.</summary>
public partial class NUpdateCardInstInfo : Component
{
    public NCardData? mCardData;
    public NCardInstance? mCardInst;

    /// <summary>The card is one of the copies in a stack, so a tap picks it and does not open the stack again.</summary>
    public bool m_bFromCardSelector;
    public bool m_Selected;
    public bool m_Leader;
    public bool m_SendTroop;

    /// <summary>The card is one of a letter's choice of heroes.</summary>
    public bool m_IsPostCheck;

    /// <summary>The hero is owned or, on the road trial, still alive.</summary>
    public bool m_IsExist = true;
    public bool m_bShowLeader = true;

    public Node? m_Check;
    public Node? m_objCheck;
    public Sprite? SpLeader;
    public Sprite? m_spNotExistCard;
    public Label? m_lbCount;

    /// <summary>What fades in when the card appears.</summary>
    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    /// <summary>The card waits for its turn to appear.</summary>
    private bool m_ShowingUp;

    /// <summary>Setting a hero draws it at once. Setting none keeps the drawing.</summary>
    public NCardInstance? Card_Inst
    {
        get => mCardInst;
        set
        {
            mCardInst = value;
            if (value is null)
                mCardData = null;
            else
                UpdateByCardInst();
        }
    }

    public NCardData? Card_Data
    {
        get => mCardData;
        set
        {
            mCardData = value;
            StartUpdateByCardInstCo();
        }
    }

    /// <summary>The size of the stack that the card stands for; 0 for a single hero.</summary>
    public int CardCnt { get; set; }

    /// <summary>Shown in place of the row's element.</summary>
    public NAttribute OverrideAttribute { get; set; }

    public NAttribute GetAttribute => OverrideAttribute != NAttribute.None ? OverrideAttribute : mCardData?.m_Attribute ?? NAttribute.None;

    public ref bool IsPostCheck => ref m_IsPostCheck;

    public ref bool Selected => ref m_Selected;

    public bool IsMyCard { get; private set; }

    private static NSceneStage Stage => NSession.sm_Session?.m_SceneStage ?? NSceneStage.SceneStage_None;

    public void StartUpdateByCardInstCo()
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(UpdateByCardInstCo());
    }

    public IEnumerator UpdateByCardInstCo()
    {
        UpdateByCardInst();
        yield break;
    }

    /// <summary>Forgets the hero and the row without drawing anything.</summary>
    public void ResetCardInfo() => (mCardInst, mCardData) = (null, null);

    /// <param name="updateSelect">Also records the choice among the selected heroes.</param>
    public void SetSelected(bool selected, bool updateSelect)
    {
        m_Selected = selected;
        m_Check?.Active = selected;
        if (updateSelect && mCardInst is { } hero)
            NCardTroopInven.sm_Instance?.SetSelected(hero.Card_Seq, selected);
    }

    public void SetLeader(bool leader)
    {
        m_Leader = leader && (m_bShowLeader || SpLeader is null);
        SpLeader?.Node.Active = m_Leader;
    }

    public void SetExistCard(bool exist)
    {
        m_IsExist = exist;
        m_spNotExistCard?.Node.Active = !exist;
    }

    public void SetMakeCheck(bool show) => m_objCheck?.Active = show;

    public void SetSendTroop(bool sendTroop) => m_SendTroop = sendTroop;

    public void UpdateCardCount() => Write(m_lbCount, CardCnt >= 1 ? $"+{CardCnt}" : null);

    public void InitShowUp(bool showUp)
    {
        m_TwAlpha?.Enabled = false;
        m_TwScale?.Enabled = false;
        m_TwScale?.Value = Vector3.One;
        m_Frame?.Alpha = showUp ? 1 : 0;
    }

    public IEnumerator ShowUpCo(float waitTime)
    {
        InitShowUp(false);
        m_ShowingUp = true;
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        m_ShowingUp = false;
        m_TwAlpha?.Restart();
        m_TwScale?.Restart();
    }

    /// <summary>
    /// A card switched off before it has appeared, as when a list fades away while it is refilled, would come back unseen:
    /// switching off stops its turn.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_ShowingUp || m_TwAlpha is { Enabled: true })
            InitShowUp(true);
        m_ShowingUp = false;
    }

    /// <summary>Lets the cards of a list appear one after another. A card that is switched off just is there.</summary>
    public void ShowUpInTurn(int position)
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(ShowUpCo(0.1f + 0.05f * position));
        else
            InitShowUp(true);
    }

    protected override void OnStart()
    {
        InitCardInfo();
        if (mCardInst is not null || mCardData is not null)
            StartUpdateByCardInstCo();
    }

    protected override void OnFrame()
    {
        if (m_bPeriod)
            UpdatePriodTime();
        BeginRoadTrialDay();
    }

    private static bool IsOpen<T>()
        where T : Component => Current<T>.Instance is not null;

    /// <summary>Whether the letter's choice of a hero is open.</summary>
    private static partial bool IsChoosingForLetter();

    /// <summary>Shows a label with a text, or empties and hides it.</summary>
    private static void Write(Label? label, string? text)
    {
        label?.Text = text ?? "";
        label?.Node.Active = text is not null;
    }
}
