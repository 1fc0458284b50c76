namespace Quilbrook.Modes;

public partial class NStoryDeckManager : NRtHeroManager;
