/*
 * Answers true only while a visit holds at least one hero.
 */
using Quilbrook.Social;

namespace Quilbrook.App;

public partial class NManagerBase
{
    private static partial bool VisitHasHeroes() => NVisitInven.sm_Instance is { } visit && visit.m_TroopDic.TroopTotalCount() > 0;
}
