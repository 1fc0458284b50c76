/*
 * Draws one slot of the account's skill tree and lets the player learn it. Set stores the row and
 * the kind of skill, and UpdateGui then derives the slot's state from the highest index learned so
 * far and draws from that state. A tap on the learn button either sends the request at once or,
 * for a skill that must be bought, checks the balance and asks first. The same component serves
 * both account and special skills, which differ in currency, texts and the learned index they
 * compare with.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Heroes.NUpdateAccountSkillInfoGui.AccountSkillState;

namespace Quilbrook.Heroes;

/// <summary>One slot of the account's skill tree: its state, its price, and learning it.</summary>
public partial class NUpdateAccountSkillInfoGui : Component
{
    private const int SlotsInRow = 8;

    /// <summary>For each state, its colour and its place among the markers.</summary>
    private static readonly Dictionary<AccountSkillState, (Color Color, int Marker)> Looks = new()
    {
        [Impossible] = (Color.Red, 0),
        [Active] = (Color.White, 1),
        [Possible] = (Color.Green, 2),
        [ShortageLevel] = (new Color(1, 0, 1, 1), 3),
    };

    public Sprite? m_Icon;
    public Label? m_SkillReqLevel;
    public Label? m_SkillName;
    public Label? m_SkillLvName;
    public Label? m_SkillDesc;

    /// <summary>The line to the previous slot: dark, then lit.</summary>
    public Node?[] m_LeftLines = [];
    public Node? m_Border;
    public Node? m_Cover;
    public Node?[] m_Learns = [];
    public Node? m_spTropy;
    public Node? m_spRuby;
    public Label? m_LearnPrice;
    public NAccountSkillData? m_ASData;
    /// <summary>
    /// Worked out by ReState and not updated by itself, so it can lag behind the account until the
    /// next ReState or UpdateGui.
    /// </summary>
    public AccountSkillState m_ASState;

    public enum AccountSkillState
    {
        Impossible,

        /// <summary>The next skill, which has to be bought.</summary>
        ShortageLevel,

        /// <summary>The next skill, which is free.</summary>
        Possible,
        Active,
    }

    /// <summary>0 for an account skill, paid with trophies; 1 for a special skill, paid with rubies.</summary>
    public byte SkillType { get; set; }

    private bool IsSpecial => SkillType == 1;

    public void Set(NAccountSkillData? row, byte skillType)
    {
        (m_ASData, SkillType) = (row, skillType);
        UpdateGui();
    }

    /// <summary>
    /// Without a row or a signed-in user instance the slot counts as Impossible, which also blocks
    /// both click handlers.
    /// </summary>
    public void ReState() => m_ASState = m_ASData is { } row && NUserInstance.sm_Instance is { } user ? StateOf(row, user) : Impossible;

    public void UpdateGui()
    {
        // Comes first because the colour, the line, the marker and the covers below all depend on
        // the state.
        ReState();
        var (row, name, level) = (m_ASData, m_ASData?.NameNS(SkillType) ?? "", m_ASData?.RequestLevel(SkillType) ?? 0);
        m_Icon?.Atlas = row?.GetItemAtlas(SkillType);
        m_Icon?.SpriteName = row?.IconName(SkillType) ?? "";
        m_SkillReqLevel?.Text =
            row is null ? ""
            : IsSpecial ? NUtil.Localize("Label_AccountSkill_Step", row.m_Index)
            : NUtil.Localize("Label_AccountSkill_ReqLevel", level);
        m_SkillReqLevel?.Color = Looks[m_ASState].Color;
        m_SkillName?.Text = name;
        m_SkillLvName?.Text = $"Lv.{level} {name}";
        m_SkillDesc?.Text = row?.GetSkillDesc(SkillType) ?? "";

        var line = m_ASState == Active ? 1 : 0;
        // The first slot of a row has no neighbour to its left, so -1 matches neither line: index
        // 9 gives 9 % 8 = 1 and shows none, while index 10 shows the dark or the lit one.
        NUtil.ShowOnly(m_LeftLines, row?.m_Index % SlotsInRow == 1 ? -1 : line);
        NUtil.ShowOnly(m_Learns, Looks[m_ASState].Marker);
        m_Border?.Active = m_ASState is ShortageLevel or Possible;
        m_Cover?.Active = m_ASState is Impossible or ShortageLevel;
        m_spRuby?.Active = IsSpecial;
        m_spTropy?.Active = SkillType == 0;
        m_LearnPrice?.Text = $"x{row?.ActivePrice(SkillType) ?? 0}";
    }

    public void OnClick_OpenAccountSkillDetail()
    {
        // Slots that cannot be learned yet open no detail, and neither does a second tap while a
        // detail panel is open.
        if (m_ASData is { } row && m_ASState != Impossible && NPanelAccountSkillInfoGui.sm_Instance is null)
            Dialogs.Open<NPanelAccountSkillInfoGui>(NConstants.AccountSkillDetailDlg_Path)?.Set(row, SkillType);
    }

    public void OnClick_SkillActive()
    {
        if (m_ASData?.ActivePrice(SkillType) is not { } price || m_ASState == Impossible)
            return;
        var (currency, question) = IsSpecial
            ? (WealthType.Ruby, "Message_AcountSkill_LearnChkr_Ruby")
            : (WealthType.Trophy, "Message_AcountSkill_LearnChkr");
        // ShortageLevel is the state that costs something: the balance is checked before the
        // question is asked, and the request goes out only on a yes.
        if (m_ASState != ShortageLevel)
            Learn(paid: false);
        else if (NUserInstance.CheckWealthBalance(currency, price, NUserInstance.PoupType.Detailed))
            NMessageBoxYesNo.Ask(NUtil.Localize(question, price), UserSkillLearnByRuby);
    }

    /// <summary>
    /// The confirmation for both currencies, trophies as well as rubies, despite its name; Learn
    /// passes on which kind of skill it is.
    /// </summary>
    public void UserSkillLearnByRuby() => Learn(paid: true);

    private void Learn(bool paid)
    {
        if (m_ASData is { } row)
            NSession.Request(session => session.Process_UserSkillLearn((uint)row.m_Index, paid, IsSpecial));
    }

    /// <summary>
    /// Skills are learned strictly in order. With index 4 learned, rows 1 to 4 are Active, row 5 is
    /// the next one and row 6 is Impossible.
    /// </summary>
    private AccountSkillState StateOf(NAccountSkillData row, NUserInstance user)
    {
        var learned = IsSpecial ? user.SpecialSkillIndex : user.SkillIndex;
        if (learned >= row.m_Index)
            return Active;
        // The next skill is also Impossible if it needs a level above the highest that a user can
        // reach.
        if (learned < row.m_Index - 1 || NUserInstance.MaxUserLevel < row.RequestLevel(0))
            return Impossible;
        // A special skill is always bought. An account skill that needs level 12 has to be bought
        // at level 10 and is free from level 12 on.
        return IsSpecial || user.UserLevel < row.RequestLevel(0) ? ShortageLevel : Possible;
    }
}
