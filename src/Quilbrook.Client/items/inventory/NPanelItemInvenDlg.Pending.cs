namespace Quilbrook.Items;

public partial class NPanelItemInvenDlg : NGuiBase;
