/*
 * Gives the guild war's dialogs their types and lets other code reach the open ones. Each
 * sm_Instance reads Current for its own dialog type and can be null, so callers have to allow for
 * a dialog that is not there.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildWarMatchingDlg : NGuiBase
{
    public static NPanelGuildWarMatchingDlg? sm_Instance => Current<NPanelGuildWarMatchingDlg>.Instance;
}

public partial class NPanelGuildWarResultlDlg : NGuiBase
{
    /// <summary>Whether the result that comes next is that of a war which has just ended.</summary>
    public static bool EndOfTheGuildWar { get; set; }

    /// <summary>
    /// Each call shows the coming-soon notice; the arguments are not read, and EndOfTheGuildWar is
    /// left as it is.
    /// </summary>
    public static void Open(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) => ComingSoon.Show();
}

public partial class NPanelGuildWarRewardTableDlg : NGuiBase
{
    public static NPanelGuildWarRewardTableDlg? sm_Instance => Current<NPanelGuildWarRewardTableDlg>.Instance;

    public void UpdateGui() { }
}

public partial class NPanelGuildWarRankDlg : NGuiBase
{
    public static NPanelGuildWarRankDlg? sm_Instance => Current<NPanelGuildWarRankDlg>.Instance;

    public void UpdateMyGuildRankDlg() { }
}

public partial class NPanelGuildWarContributivenessRankDlg : NGuiBase
{
    public static NPanelGuildWarContributivenessRankDlg? sm_Instance => Current<NPanelGuildWarContributivenessRankDlg>.Instance;

    public void UpdateGui() { }
}

public partial class NPanelGuildWarHelpDlg : NGuiBase;

public partial class NPanelGuildTroopSendHelpDlg : NGuiBase;
