using Quilbrook.App;
using Quilbrook.Lobby;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>
/// A lesson whose page, at its Next, takes the player on to another screen by pressing what the player would press; its
/// other pages only talk. Without the screen that leads on, the page moves on all the same.
/// </summary>
public abstract partial class NavigationLesson : NTutoElementGui
{
    /// <summary>The page whose Next leads on.</summary>
    protected virtual int LeadingPage => 1;

    protected abstract void LeadOn();

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == LeadingPage)
            LeadOn();
        return true;
    }
}

/// <summary>From the lobby to the hero screen.</summary>
public partial class NTutoEle_ToHero20 : NavigationLesson
{
    protected override void LeadOn() => NLobbyManager.sm_Instance?.ChangeToHero();
}

/// <summary>From the lobby to the hero screen.</summary>
public partial class NTutoEle_ToHero25 : NTutoEle_ToHero20;

/// <summary>From the lobby to the item screen, through the lobby's own button.</summary>
public partial class NTutoEle_ToItem30 : NavigationLesson
{
    protected override void LeadOn() => Lobby?.ChangeToItem();
}

/// <summary>From the adventure map back to where the player came from, which is the lobby unless the stack says otherwise.</summary>
public partial class NTutoEle_ToLobby20 : NavigationLesson
{
    protected override int LeadingPage => 0;

    protected override void LeadOn() => NAdventureManager.sm_Instance?.ChangeToLobby();
}

/// <summary>From the adventure map back to where the player came from.</summary>
public partial class NTutoEle_ToLobby25 : NTutoEle_ToLobby20;

/// <summary>From the lobby into the story mode, opened at the part that the lesson names.</summary>
public partial class NTutoEle_ToStory : NavigationLesson
{
    public int m_StoryPage;
    public int m_StoryChapter;
    public int m_StorySubIndex;

    protected override void LeadOn()
    {
        (NConfigManager.LastStoryPage, NConfigManager.LastStoryChapter, NConfigManager.LastSubStory) = (
            m_StoryPage,
            m_StoryChapter,
            m_StorySubIndex
        );
        NRtLobbyManager.sm_RtInstance?.ChangeToStory();
    }
}

/// <summary>When the lesson ends, the player goes from the lobby to the summon shop.</summary>
public partial class NTutoEle_ToSummonShop : NTutoElementGui
{
    public override void OnFinishTutorial() => NLobbyManager.sm_Instance?.ChangeToSummonShop();
}

/// <summary>A lesson of talk alone.</summary>
public partial class NTutoEle_ToGame15 : NTutoElementGui;
