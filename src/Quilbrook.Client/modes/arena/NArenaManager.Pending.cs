namespace Quilbrook.Modes;

public partial class NArenaManager : NManagerBase;
