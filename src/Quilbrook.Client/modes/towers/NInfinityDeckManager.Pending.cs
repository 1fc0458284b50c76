namespace Quilbrook.Modes;

public partial class NInfinityDeckManager : NRtHeroManager;
