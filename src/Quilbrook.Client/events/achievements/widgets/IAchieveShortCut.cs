namespace Quilbrook.Events;

/// <summary>An achievement row whose short-cut waited for the post list, which the list's reply presses again.</summary>
public interface IAchieveShortCut
{
    void OnClick_ShortCut();
}
