/*
 * Answers false to its season, reckoning and ban checks, whatever its fields hold.
 */
namespace Quilbrook.Modes;

public partial class NArenaInfo
{
    public List<uint>? ban_card_list;

    public ArenaGameState game_state;

    public bool IsSeason => false;

    public bool IsCalculate => false;

    public bool isBanCard(int group) => false;
}
