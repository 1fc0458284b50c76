using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.User;

// The player's progress through the tutorials. Those below 9000 form the main chain; the others explain a screen.
public partial class NUserInstance
{
    /// <summary>The main chain is forced on the player until this tutorial is cleared.</summary>
    public const int LastForcedTutorial = 37;

    private const int FirstSceneTutorial = 9000;

    /// <summary>Null until the server has been asked.</summary>
    public List<NetTutorialInfo>? m_Tutolist;

    /// <summary>A tutorial has ended whose sequel waits for the post box's lottery.</summary>
    public bool m_ContinueTuto;

    public bool IsForceTutorial() => GetLastTutorialIndex() < LastForcedTutorial;

    /// <summary>Whether a tutorial is due, so that other popups should wait.</summary>
    public bool IsTutorial() => IsForceTutorial() || TutorialSchedule.DueOnScreen(this) is not null;

    /// <summary>
    /// The highest cleared tutorial of the main chain: in a plain loop, where the query's greatest compiled on the main thread
    /// as a new player's lobby first read the tutorials.
    /// </summary>
    public int GetLastTutorialIndex()
    {
        int? last = null;
        foreach (var info in m_Tutolist ?? [])
        {
            var index = (int)info.TutorialIndex;
            if (info.TutorialIndex < FirstSceneTutorial && IsCleared(info) && (last is null || index > last))
                last = index;
        }
        return last ?? 0;
    }

    public int GetNextTutorialIndex()
    {
        var last = GetLastTutorialIndex();
        return NDataManager.sm_Instance?.FirstTutorialAfter(last) ?? last;
    }

    /// <summary>Retired tutorials count as cleared.</summary>
    public bool IsTutorialClear(int index) => index is 40 or 45 or 55 or 65 or 9010 or 9015 or > 9034 || IsCleared(FindTutorial(index));

    /// <summary>The tutorial's entry, made if there is none.</summary>
    public NetTutorialInfo GetTutorialInfo(int index)
    {
        if (FindTutorial(index) is not { } info)
            (m_Tutolist ??= []).Add(info = new NetTutorialInfo { TutorialIndex = (uint)index });
        return info;
    }

    /// <summary>Starts the tutorial that is due in the current scene, if any.</summary>
    public virtual void ProcessTutorial() => ProcessForceTutorial3();

    public void ProcessForceTutorial3()
    {
        if (!IsForceTutorial() && ProcessTutorialCondition3())
            return;
        if (GetNextTutorialIndex() is var next && !IsTutorialClear(next))
            TutorialSchedule.PlayChain(this, next);
    }

    /// <summary>Starts the tutorial that explains the current screen; true when there was one.</summary>
    public bool ProcessTutorialCondition3()
    {
        if (TutorialSchedule.DueOnScreen(this) is not { } index)
            return false;

        ITutorialTargets.Now.PlayLesson(index, 1);
        return true;
    }

    /// <summary>Looks for the next tutorial once the running one has left the screen.</summary>
    public IEnumerator ProcessTutorialCo()
    {
        yield return Wait.EndOfFrame;
        while (UserLessons.IsOpen())
            yield return null;
        ProcessTutorial();
    }

    /// <summary>Starts tutorial 25 when either leader of its battle is at half life, or after ten seconds.</summary>
    public IEnumerator CheckTutorial6() =>
        UserBattle.UntilLeaderHurt(ownLeader: 1, enemyLeader: 1031, patience: 10, () => ITutorialTargets.Now.PlayLesson(25, 1));

    /// <summary>The tutorial pages that the coming battle will need, for the loading screen to fetch.</summary>
    public List<string>? GetTutorialPathList()
    {
        int[]? tutorials = (GetLastTutorialIndex(), UserBattle.TriedStage()) switch
        {
            (0, 90001) => [1, 10],
            (1, 90001) => [10],
            (6, 4) => [35],
            _ => null,
        };
        return tutorials?.Select(index => UserLessons.PathOf(index)).ToList();
    }

    private static bool IsCleared(NetTutorialInfo? info) => info?.TutorialState.HasFlag(NTutorialState.TutorialClear) ?? false;

    private NetTutorialInfo? FindTutorial(int index) => m_Tutolist?.Find(info => info.TutorialIndex == index);
}
