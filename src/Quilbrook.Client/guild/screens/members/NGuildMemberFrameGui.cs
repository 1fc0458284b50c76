using GameSort;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Guild;

/// <summary>The members of the player's guild, sorted by grade, power, contribution or tax either way, and how many attended today.</summary>
public partial class NGuildMemberFrameGui : NAddScrollViewItem, IGuildMemberList
{
    public required Label m_txAttendance;
    public PickList? m_PopupSort;
    public Toggle? m_HighLow;
    public List<string> m_SortName = [];
    public NGuildMemberSort m_Sort;

    public static NGuildMemberFrameGui? sm_Instance => Current<NGuildMemberFrameGui>.Instance;

    public void InitSort()
    {
        if (m_PopupSort is not { } popup || m_SortName.Count > 0)
            return;
        for (var key = NGuildMemberSort.Authority; key <= NGuildMemberSort.Tax; key++)
            // The key's name as a text: formatting the enumeration compiled its formatter as the guild's members first showed.
            if (NUtil.Localize($"GuildMemberSort_{key.ToString()}") is { Length: > 0 } text && !m_SortName.Contains(text))
            {
                m_SortName.Add(text);
                popup.Items.Add(text);
            }
        if (m_SortName.Count > 0)
            popup.Value = m_SortName[0];
    }

    public void UpdateGuildMemberFrameGui()
    {
        if (m_PopupSort is { Value.Length: > 0 } popup)
            m_Sort = (NGuildMemberSort)popup.Items.IndexOf(popup.Value);
        var high = m_HighLow?.Value ?? true;
        UnActiveChild();
        if (NGuildInven.sm_Instance?.MyGuildInst?.Memebers is not { } members)
            return;
        (SortTool.sm_MemberSortHigh, SortTool.sm_MemberSort) = (high, m_Sort);
        members.Sort(SortTool.SortNetMember);
        var attended = 0;
        foreach (var member in members)
            if (AddItemSelf<NGuildMemberObjectGui>() is { } row)
            {
                row.SetMember(member, showTax: true);
                attended += row.IsAttendence() ? 1 : 0;
            }
        RepositionGrid();
        ResetPosition();
        m_txAttendance.Text = $"{attended}/{members.Count}";
    }

    public void OnClick_HighLow()
    {
        m_HighLow?.SetSilently(!m_HighLow.Value);
        UpdateGuildMemberFrameGui();
    }

    /// <summary>The chosen key counts from the next redraw, which the list asks for at once.</summary>
    public void OnPopupList_MemberSort(string chosen) => UpdateGuildMemberFrameGui();

    public void UpdaeGuildMemberGrade(ulong user, NGuildGrade grade)
    {
        foreach (var row in mGrid?.Node.GetAllInChildren<NGuildMemberObjectGui>() ?? [])
            if (row.m_MemberInfo is { } member && member.user_seq == user)
            {
                member.guild_member_grade = grade;
                row.UpdateGuildMemberObjectGui();
            }
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitSort();
    }
}
