using Quilbrook.Shop;

namespace Quilbrook.Heroes;

// The shop's part of the heroes' screens: the costume set's and the costume series' scenes that the costumes' replies
// redraw.
internal sealed partial class LiveHeroTargets
{
    public partial ICostumeScreen? CostumeSeries => NSceneCostumeSeriesRootGui.sm_Instance;

    public partial ICostumeScreen? CostumeSets => NSceneCostumeSetRootGui.sm_Instance;
}
