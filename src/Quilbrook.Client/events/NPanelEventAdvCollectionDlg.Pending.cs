namespace Quilbrook.Events;

public partial class NPanelEventAdvCollectionDlg : NGuiBase { }
