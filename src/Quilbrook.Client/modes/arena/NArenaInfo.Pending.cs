namespace Quilbrook.Modes;

public partial class NArenaInfo
{
    public List<uint>? ban_card_list;
}
