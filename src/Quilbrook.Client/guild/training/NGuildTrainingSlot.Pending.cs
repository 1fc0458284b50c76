namespace Quilbrook.Guild;

public partial class NGuildTrainingSlot : Component;
