namespace Quilbrook.Modes;

public partial class NStartCrystalDungeonDlg : NGuiBase;
