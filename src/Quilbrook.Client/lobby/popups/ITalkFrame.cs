namespace Quilbrook.Lobby;

/// <summary>The speech balloon that the lobby's presenter speaks through: a name, and a page that it types word by word.</summary>
public interface ITalkFrame
{
    void SetTalkName(string name);

    void SetTalkWordList(string[]? words, bool textSound);
}
