using Quilbrook.Modes;

namespace Quilbrook.Heroes;

// The modes' part of the heroes' screens: the stages that give a hero, the challenge's deck being edited, the
// arena's bans and the dragon tower's title.
public partial class NSceneBooksDetailRootGui
{
    private static partial bool OpenCollect(NCardData? row, out string message) => NCollectDlg.OpenColletDlg(row, out message);
}

public partial class NSceneDetailRootGui
{
    private static partial bool ChallengeIsManual() => NChallengeInven.IsManualMode;
}

public partial class NSceneHeroV3RootGui
{
    private static partial List<uint>? ArenaSeasonBans() =>
        NArenaInven.sm_Instance?.m_ArenaInfo is { IsSeason: true } season ? season.ban_card_list : null;

    private partial bool OnArenaDeck() => Manager is NArenaDeckManager;

    private static partial bool InDragonTower() => NInfiniteInven.sm_Instance is { m_IsAngelTower: false };
}
