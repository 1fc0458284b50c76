namespace Quilbrook.Guild;

public partial class NGuildSendTroopListGui : NGuiBase;
