namespace Quilbrook.Items;

public partial class NItemGradeSelectDlg : NGuiBase;
