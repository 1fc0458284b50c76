namespace Quilbrook.Modes;

public partial class NStoryManager : NManagerBase;
