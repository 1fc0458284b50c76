using Quilbrook.Heroes;

namespace Quilbrook.Net;

// What one hero screen leaves for the next, and the deck type that the heroes' screens work with.
public partial class NSession
{
    /// <summary>The heroes picked on one screen for the next. Made when first asked for, so that the session's own construction knows nothing of heroes.</summary>
    public List<NCardInstance> m_SelectCardInstList
    {
        get => field ??= [];
        set;
    }

    private static partial TroopType? HeroScreenTroopType() => NHeroManager.sm_Instance?.GetTroopType();
}
