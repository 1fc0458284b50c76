namespace Quilbrook.Modes;

public partial class NPanelInvadeStartDlg : NGuiBase;
