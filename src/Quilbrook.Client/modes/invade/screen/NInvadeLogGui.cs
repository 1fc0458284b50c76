/*
 * Shows the battle log as rows built from the invasion store's ListBattleLog. Enabling the list
 * calls for the log and then redraws at once from what the store holds at that moment. Each redraw
 * discards the old rows and makes a new one per entry; assigning INVADE_LOGINFO hands the entry to
 * the row, which starts the routine that fills its labels and stars.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The battle log: the invasions the player made and suffered, as the store holds them.</summary>
public partial class NInvadeLogGui : NGuiBase
{
    public ScrollView? mScrollView;
    public Grid? mGrid;
    public Template? mChildPrefab;

    protected override void OnEnable()
    {
        NInvadeInven.sm_Instance?.PacketInvadeBattleLogList();
        UpdateGui();
    }

    public void UpdateGui()
    {
        // A hidden list keeps its old rows untouched; OnEnable draws them anew when it is shown.
        if (!Node.ActiveInHierarchy || mGrid is null || mScrollView is null || mChildPrefab is null)
            return;
        NUtil.DestroyChildren(mGrid.Node);
        foreach (var entry in NInvadeInven.sm_Instance?.ListBattleLog ?? [])
            AddChild(mGrid.Node, mChildPrefab).Get<NInvadeObjectBaseGui>()?.INVADE_LOGINFO = entry;
        mGrid.Reposition();
        mScrollView.ResetPosition();
    }
}

/// <summary>A battle of the log: the other player, the points and gold, when, and whether the attack or the defence held.</summary>
public partial class NInvadeObjectBaseGui : NGuiBase
{
    /// <summary>Stars of a battle that count as a success.</summary>
    private const int SuccessStars = 3;

    public NInvadeBattleLogInfo? m_loginfo;
    public Label? m_TxUserName;
    public Label? m_TxUserLevel;
    public Label? m_TxUserHonor;
    public Label? m_TxUserGold;
    public Label? m_TxTime;
    public Label? m_TxAorD;
    public Button? m_BtnRevenge;
    public Button? m_BtnReplay;
    public Node?[] m_GradeSprites = [];

    public NInvadeBattleLogInfo? INVADE_LOGINFO
    {
        get => m_loginfo;
        set
        {
            m_loginfo = value;
            // A null entry ends the routine at its first check, so the row keeps what it showed
            // before.
            StartRoutine(Load_Gui());
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Load_Gui());
    }

    public IEnumerator Load_Gui()
    {
        if (m_loginfo is not { } entry)
            yield break;
        m_TxUserName?.Text = RichText.Strip(entry.enemy_nick_name);
        // No experience counts as level 1 without a lookup.
        m_TxUserLevel?.Text = $"{(entry.enemy_user_exp == 0 ? 1 : NDataManager.GetUserLevel((int)entry.enemy_user_exp))}";
        var attacked = entry.attack == 1;
        // A battle suffered shows its points negated and in red, so a stored 15 reads -15; the
        // gold follows the same rule.
        m_TxUserHonor?.Text = attacked ? $"{entry.get_point}" : $"[ff1212]{-entry.get_point}[-]";
        m_TxUserGold?.Text = attacked ? $"{entry.get_gold}" : $"[ff1212]{-entry.get_gold}[-]";
        m_TxTime?.Text = entry.battle_time.ToString(Invariant.Culture);
        var word = NUtil.Localize(attacked ? "공격" : "Armor");
        m_TxAorD?.Text =
            entry.clear_step == SuccessStars ? $"{word} {NUtil.Localize("성공")}" : $"[ff1212]{word} {NUtil.Localize("실패")}[-]";
        m_BtnRevenge?.Node.Active = !attacked;
        m_BtnReplay?.Enabled = false;
        // Two steps cleared light the stars at index 0 and 1.
        foreach (var (index, star) in m_GradeSprites.Index())
            star?.Active = index < entry.clear_step;
    }
}
