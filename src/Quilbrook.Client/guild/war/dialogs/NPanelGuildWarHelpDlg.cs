using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>How a guild war goes, from matching to the result, for when the policy names no page for it.</summary>
public partial class NPanelGuildWarHelpDlg : NGuiBase;
