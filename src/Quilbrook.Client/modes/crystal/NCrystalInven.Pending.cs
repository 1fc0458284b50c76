/*
 * Gives access to the current store and prices entry: one ticket below Epic, two from there up.
 */
namespace Quilbrook.Modes;

public partial class NCrystalInven : Component
{
    public static NCrystalInven? sm_Instance => Current<NCrystalInven>.Instance;

    public void InitCrystalChapterInfo(int chapterCount) { }

    public static int NeedTicket(NLevelOfDifficulty lod) => lod < NLevelOfDifficulty.Epic ? 1 : 2;
}
