namespace Quilbrook.Battle;

public partial class NVitalGauge : NGuiAttachment { }
