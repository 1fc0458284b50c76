using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The macro editor's help page, whose words are all in its template.</summary>
public partial class NPanelSkillMacroHelpDlg : NGuiBase;
