namespace Quilbrook.Modes;

public partial class NRaidManager : NManagerBase;
