using Quilbrook.Events;

namespace Quilbrook.Heroes;

// The forum's part of the heroes: a hero's page.
internal static partial class HeroEvents
{
    internal static partial void OpenForum(int cardIndex) => NForumWebpage.OpenForum(NForumWebpage.ForumType.Forum_Hero, cardIndex);
}
