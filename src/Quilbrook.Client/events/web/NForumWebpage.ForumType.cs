namespace Quilbrook.Events;

public partial class NForumWebpage
{
    /// <summary>What a forum page is about.</summary>
    public enum ForumType
    {
        Forum_None,
        Forum_Item,
        Forum_Hero,
    }
}
