/*
 * Shows the guild's three rewards and sends the claim for the chosen one. m_SelectType drives it
 * all: SelectRewardTab sets it, UpdateGui draws the page it names, and OnClick_Reward picks the
 * request by it. Whether a reward waits is read from the flags in NGuildInven at each draw and
 * again at the click. NGuildRewardObjectGui draws one bracket and is filled here by Brackets and
 * also by the help dialog.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>The guild's three rewards, one a tab: attendance, and the brackets of contribution and tax with the player's own marked.</summary>
public partial class NPanelGuildCommonRewardDlg : NGuiBase, IGuildRewards
{
    public NGuildRewardType m_SelectType = NGuildRewardType.ATTENDENCE;

    /// <summary>Contribution, tax, attendance.</summary>
    public Node?[] m_NewMarks = [];
    /// <summary>
    /// Indexed by the numeric value of NGuildRewardType, so the order must follow that enum, unlike
    /// the order of m_NewMarks.
    /// </summary>
    public Toggle?[] m_Toggles = [];
    public required Node m_Attendence;
    public required Node m_Contributiveness;
    public required Node m_Tax;
    public required Node m_RewardedObject;
    public required Widget m_GridAttendence;
    public required NUpdateItemInfo m_RewardCrystal;
    public required NUpdateItemInfo m_RewardRuby;
    public required NUpdateItemInfo m_RewardGold;
    public required NUpdateItemInfo m_RewardFlag;
    public required Template m_ChildPrefab;
    public required ScrollView m_SVContributiveness;
    public required Widget m_GridContributiveness;
    public required ScrollView m_SVTax;
    public required Widget m_GridTax;
    public required Label m_Desc;
    public required Button m_RewardButton;

    /// <summary>Why the claim is closed, beside its grey button.</summary>
    public required Label m_lbClaimClosed;

    public static NPanelGuildCommonRewardDlg? sm_Instance => Current<NPanelGuildCommonRewardDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    public void UpdateGui()
    {
        if (Guilds is { } guilds)
        {
            // In the order of m_NewMarks; a mark beyond these three is switched off. Without
            // NGuildInven the marks keep their state.
            bool[] waiting = [guilds.m_IsContributivenessReward, guilds.m_IsTaxReward, guilds.m_IsAttendReward];
            foreach (var (index, mark) in m_NewMarks.Index())
                mark?.Active = index < waiting.Length && waiting[index];
        }
        m_Toggles.ElementAtOrDefault((int)m_SelectType)?.SetSilently(true);
        // Hidden before the switch below, because Attendance may show it again while that switch
        // runs.
        m_RewardedObject.Active = false;
        var (description, claimable) = m_SelectType switch
        {
            NGuildRewardType.CONTRIBUTIVENESS => Brackets(
                m_GridContributiveness,
                m_SVContributiveness,
                Guilds?.m_ContributivenessRewardIndex,
                Guilds?.m_IsContributivenessReward
            ),
            NGuildRewardType.TAX => Brackets(m_GridTax, m_SVTax, Guilds?.m_TaxRewardIndex, Guilds?.m_IsTaxReward),
            NGuildRewardType.ATTENDENCE => Attendance(),
            _ => ("", false),
        };
        m_Desc.Text = description;
        // The button and the reason beside it are opposites: one of the two is on after each
        // update.
        m_RewardButton.Enabled = claimable;
        m_lbClaimClosed.Text = claimable ? "" : NUtil.Localize(ClosedReason());
        m_lbClaimClosed.Node.Active = !claimable;
    }

    /// <summary>A guild without tax has no share to give; otherwise the reward has been taken, or none is due yet.</summary>
    private string ClosedReason() =>
        m_SelectType switch
        {
            NGuildRewardType.TAX when Guilds?.MyGuildInst?.TaxRatio == 0 => "Guild_Reward_NoTax",
            NGuildRewardType.TAX => "Message_Guild_Already_GuildTaxReward",
            NGuildRewardType.CONTRIBUTIVENESS => "Message_Guild_Already_ContributivenessReward",
            _ => "Message_Guild_Already_AttendReward",
        };

    /// <param name="type">A <see cref="NGuildRewardType"/>.</param>
    public void SelectRewardTab(int type)
    {
        // A number outside the enum ends in UpdateGui's default arm, with an empty description and
        // a closed button.
        m_SelectType = (NGuildRewardType)type;
        UpdateGui();
    }

    public void OnClick_Reward()
    {
        if (Guilds is not { } guilds)
            return;
        // The request is only wrapped in a function here and starts below if the reward waits. The
        // cast in the first arm gives the tuple a type that the lambdas of the other arms can
        // take.
        var (waits, send, already) = m_SelectType switch
        {
            NGuildRewardType.CONTRIBUTIVENESS => (
                guilds.m_IsContributivenessReward,
                (Func<NSession, IEnumerator>)(session => session.Process_GuildContributivenessReward()),
                "Message_Guild_Already_ContributivenessReward"
            ),
            NGuildRewardType.TAX => (
                guilds.m_IsTaxReward,
                session => session.Process_GuildTaxReward(),
                "Message_Guild_Already_GuildTaxReward"
            ),
            _ => (guilds.m_IsAttendReward, session => session.Process_GuildAttendenceReward(), "Message_Guild_Already_AttendReward"),
        };
        // Decided by the flag at the click, not by the button's look, so a reward that no longer
        // waits brings a notice instead of a request.
        if (waits)
            NSession.Request(send);
        else
            NOkMessageBox.Notify(already);
    }

    /// <summary>What every bracket of the chosen tab pays.</summary>
    public void OnClick_Help()
    {
        if (NPanelGuildCommonRewardHelpDlg.sm_Instance is not null || NGuildManager.sm_Instance is not { } manager)
            return;
        // The help does not choose a page on its start, so it is told the tab right after it is
        // pushed; the chain stops quietly if the dialog or its component is missing.
        manager
            .PushDialog("bundle/gui/guild/" + nameof(NPanelGuildCommonRewardHelpDlg), CachingType.Mortality_LoadStep)
            ?.Get<NPanelGuildCommonRewardHelpDlg>()
            ?.UpdateRewardData((int)m_SelectType);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    /// <summary>The brackets of one kind in the table's order, the player's own marked and scrolled to.</summary>
    private (string, bool) Brackets(Widget grid, ScrollView view, int? ownReward, bool? waits)
    {
        var type = m_SelectType;
        ShowPage(type == NGuildRewardType.CONTRIBUTIVENESS ? m_Contributiveness : m_Tax);
        // Set by the callback below while the rows are filled, and read once that is done.
        NGuildRewardObjectGui? own = null;
        // The table holds the brackets of more than one kind, told apart by m_PointType, which
        // equals the enum value as a byte.
        var rows = NDataManager.sm_Instance?.GuildRewardDataMap.Values.Where(row => row.m_PointType == (byte)type) ?? [];
        FillChildren<NGuildRewardObjectGui, NGuildRewardData>(
            grid.Node,
            m_ChildPrefab,
            rows,
            (widget, row) =>
            {
                // A null ownReward equals no id, so no bracket is marked.
                var selected = row.m_RewardId == ownReward;
                // Unknown counts as not waiting. The widget shows the rewarded mark on the
                // selected bracket alone, so passing this to all rows is harmless to the rest.
                widget.SetRewardData(row, selected, waits != true);
                own = selected ? widget : own;
            }
        );
        // Reset first, then centred, so that without an own bracket the list stays at its reset
        // position.
        view.ResetPosition();
        if (own is not null)
            view.CenterOn(own.Node);
        var key = type == NGuildRewardType.CONTRIBUTIVENESS ? "Label_Guild_Contributiveness_RewardDesc" : "Label_Guild_Tax_RewardDesc";
        return (NUtil.Localize(key), waits == true);
    }

    private (string, bool) Attendance()
    {
        // A missing NGuildInven counts as nothing to claim, which also shows the rewarded object.
        var waits = Guilds?.m_IsAttendReward == true;
        m_RewardedObject.Active = !waits;
        ShowPage(m_Attendence);
        foreach (var entry in NDataManager.sm_Instance?.FindRewardData(Guild_Attendence_Reward_Id)?.m_Rewards ?? [])
        {
            // Each known kind has its own fixed slot; an entry of another kind is skipped.
            var slot = entry.Reposit switch
            {
                NRewardReposit.GoldInven => m_RewardGold,
                NRewardReposit.RubyInven => m_RewardRuby,
                NRewardReposit.FlagInven => m_RewardFlag,
                NRewardReposit.CrystalInven => m_RewardCrystal,
                _ => null,
            };
            if (slot is null)
                continue;
            slot.Node.Active = true;
            slot.SetItemCount(entry.GetCount());
        }
        // Arranged after the loop, once the slots in use are active and filled.
        m_GridAttendence.Reposition();
        return (NUtil.Localize("Label_Guild_Attend_RewardDesc"), waits);
    }

    private void ShowPage(Node page)
    {
        // Switches the other two pages off in the same pass, so one page shows at a time.
        foreach (var each in new[] { m_Attendence, m_Contributiveness, m_Tax })
            each.Active = each == page;
    }
}

/// <summary>A bracket of places among the members, and what it pays.</summary>
public partial class NGuildRewardObjectGui : Component
{
    public required Label m_Rank;
    public required Label m_Reward;
    public Node? m_SelectMark;
    public Node? m_Rewarded;

    public NGuildRewardData? RewardData { get; private set; }

    /// <summary>
    /// Both marks default to off, which is how the help dialog calls it; RewardData is set first
    /// because UpdateGui reads it.
    /// </summary>
    public void SetRewardData(NGuildRewardData row, bool selected = false, bool rewarded = false)
    {
        RewardData = row;
        UpdateGui(selected, rewarded);
    }

    public void UpdateGui(bool Select, bool Rewarded)
    {
        m_SelectMark?.Active = Select;
        // A bracket that is not the player's own never shows as rewarded.
        m_Rewarded?.Active = Select && Rewarded;
        // An id below 1, or no row at all, is not looked up, and the counts below become 0.
        var rewards = RewardData is { m_RewardId: >= 1 } row ? NDataManager.sm_Instance?.FindRewardData(row.m_RewardId)?.m_Rewards : null;
        // Takes the first entry of the kind; further entries of that kind are not added up.
        int CountOf(NRewardReposit reposit) => rewards?.FirstOrDefault(entry => entry.Reposit == reposit)?.GetCount() ?? 0;
        var (min, max) = (RewardData?.m_RankMin ?? 0, RewardData?.m_RankMax ?? 0);
        // Places 4 to 10 read as a range; 1 to 1 reads as the single place 1.
        m_Rank.Text = min < max ? NUtil.Localize("Format_RankingsRange", min, max) : NUtil.Localize("Format_Rankings", min);
        var (gold, ruby, flag) = (CountOf(NRewardReposit.GoldInven), CountOf(NRewardReposit.RubyInven), CountOf(NRewardReposit.FlagInven));
        // One kind is shown, gold before ruby before flags: 5,000 gold with 3 flags shows just the
        // gold. When all are 0 the label keeps its text.
        if (gold >= 1)
            m_Reward.Text = NUtil.Localize("Fomat_Reward_RewardGold", NUtil.Grouped(gold));
        else if (ruby >= 1)
            m_Reward.Text = NUtil.Localize("Fomat_Reward_RewardRuby", ruby);
        else if (flag >= 1)
            m_Reward.Text = NUtil.Localize("Fomat_Reward_RewardFlag", flag);
    }
}
