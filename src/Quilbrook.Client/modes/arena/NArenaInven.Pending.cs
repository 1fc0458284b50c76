/*
 * Holds the season record and the opponent, both null until set; the start check consults neither.
 */
namespace Quilbrook.Modes;

public partial class NArenaInven : Component
{
    public static NArenaInven? sm_Instance => Current<NArenaInven>.Instance;

    public NArenaInfo? m_ArenaInfo;

    public NPvpEnemyInfo? m_PvpEnemyInfo;

    public static int LAST_ARENA_MATCH_MODE { get; set; }

    public string GameStartErrorCheck() => "";
}
