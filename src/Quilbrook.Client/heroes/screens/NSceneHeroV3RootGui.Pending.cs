namespace Quilbrook.Heroes;

public partial class NSceneHeroV3RootGui : NSceneHeroRootGui { }
