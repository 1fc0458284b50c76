using System.Runtime.CompilerServices;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>What replies change on the quests' map: a page of quests and their states.</summary>
public interface IQuestMap
{
    void InitQuest(int page);

    void UpdateQuestState();
}

/// <summary>
/// What the quests' replies change: their store, which lives as long as the session, so that a missing one is a fault,
/// and the map that shows it, null while it is closed.
/// </summary>
public interface IQuestTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IQuestTargets Now => ReplyTargets.Of<IQuestTargets>();

    NQuestInven Quests { get; }

    IQuestMap? QuestMap { get; }
}

internal sealed class LiveQuestTargets : IQuestTargets
{
    public NQuestInven Quests => ReplyTargets.Required(NQuestInven.sm_Instance);

    public IQuestMap? QuestMap => NQuestManager.sm_Instance;

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IQuestTargets>(new LiveQuestTargets());
}
