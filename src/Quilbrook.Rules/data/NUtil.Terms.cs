using Quilbrook.Data;

namespace Quilbrook.App;

// The tables' part of the general helpers: the texts of their own terms.
public static partial class NUtil
{
    private static partial string? TermTranslation(string key) => NDataManager.GetTermTranslation(key);
}
