namespace Quilbrook.Heroes;

public partial class NPanelMercenaryDlg : NGuiBase { }
