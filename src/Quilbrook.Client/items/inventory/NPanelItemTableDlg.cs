using Quilbrook.App;

namespace Quilbrook.Items;

/// <summary>The shop's table of item grades. Everything it shows is in its template.</summary>
public partial class NPanelItemTableDlg : NGuiBase;
