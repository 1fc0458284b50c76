namespace Quilbrook.Guild;

public partial class NGuildManager : NManagerBase;
