using Quilbrook.User;

namespace Quilbrook.Net;

/// <summary>The chat's part of what the rules tell the running game: the word filter takes the words that the tables read.</summary>
internal sealed partial class SessionGameHost
{
    public void SlangRead(List<string> words) => NBadWordManager.sm_Instance?.InitBadWordList(words);
}
