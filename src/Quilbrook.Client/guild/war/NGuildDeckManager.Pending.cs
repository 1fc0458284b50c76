namespace Quilbrook.Guild;

public partial class NGuildDeckManager : NRtHeroManager;
