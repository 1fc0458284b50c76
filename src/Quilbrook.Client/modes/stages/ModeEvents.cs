using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What the modes ask of the running events: which are open, and what they add to a stage's drops and heroes.</summary>
public interface IModeEvents
{
    /// <summary>The open event of a type within its daily hours.</summary>
    NetEventInfo? GetEnableEvent(NEventType eventType);

    List<int>? GetEvent_StageDataIndex(NEventType eventType);

    List<int>? GetEvent_HeroGroupIndex(NEventType eventType);

    bool IsEventHeroMatch(NEventType eventType);

    List<NRewardData.RewardInfo> FindEventRewardDropInfo(NStageData stageData);

    List<int> FindEventRewardDropByStageIndex(NStageData stageData);

    List<int>? FindEventItemDropByStageIndex(int stage_index);

    /// <summary>Merges a reply's record into the stored records of its type and number.</summary>
    void SetEventInfo(NetEventInfo? eventInfo);
}

/// <summary>The running events and the post as the modes read them; the events answer it in a part of their own.</summary>
public static partial class ModeEvents
{
    /// <summary>The events' store, null while there is none.</summary>
    public static partial IModeEvents? Store { get; }

    /// <summary>How many posts the post box holds.</summary>
    public static partial int PostCount();

    /// <summary>Asks for the post box's list again.</summary>
    public static partial void RequestPosts();

    /// <summary>Marks that a post is on its way, so that the post box asks for it and the lobby shows its mark.</summary>
    public static partial void ExpectPost();
}
