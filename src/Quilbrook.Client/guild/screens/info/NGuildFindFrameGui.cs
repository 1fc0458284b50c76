using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>Finds a guild by its name and shows it as one row.</summary>
public partial class NGuildFindFrameGui : NAddScrollViewItem, IGuildFindList
{
    public required TextInput m_GuildFindInput;

    /// <summary>Says why the list is empty: nothing asked yet, or nothing found.</summary>
    public Node? m_objEmpty;

    public static NGuildFindFrameGui? sm_Instance => Current<NGuildFindFrameGui>.Instance;

    public void FindGuild(string name)
    {
        if (name != "" && NSession.sm_Session is not null)
            NSession.Request(session => session.Process_GuildSearch(name));
    }

    public void OnClick_Find() => FindGuild(m_GuildFindInput.Value.Trim());

    public void UpdateGuildFindFrameGui()
    {
        UnActiveChild();
        if (NGuildInven.sm_Instance is { } guilds && guilds.Find_GuildInst(guilds.SearchInfo) is { } found)
            if (AddItemSelf<NGuildSRObjectGui>() is { } row)
            {
                row.m_GuildInfo = found.BaseInfo;
                row.UpdateGuildSRObjGui();
            }
        m_objEmpty?.Active = GetActiveChildCnt() == 0;
        ResetPosition();
    }
}

/// <summary>The row of a guild found by name.</summary>
public partial class NGuildFindObjGui : NGuildSRObjectGui;
