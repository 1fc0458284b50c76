namespace Quilbrook.Events;

/// <summary>What an achievement's reward changes on the bingo board: its cells, which are achievements.</summary>
public interface IBingoBoard
{
    void UpdateBinggos();
}
