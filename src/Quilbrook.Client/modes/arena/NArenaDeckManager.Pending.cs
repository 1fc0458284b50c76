namespace Quilbrook.Modes;

public partial class NArenaDeckManager : NRtHeroManager;
