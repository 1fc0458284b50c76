using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Which tutorials the player has started and cleared.</summary>
public sealed class Tutorials : PlayerState
{
    public SortedDictionary<uint, NTutorialState> States = [];

    /// <summary>The key of the tutorial that was started last. It is apart from the battle's, since tutorials run during battles.</summary>
    public string? GameKey;

    public bool Has(uint index, NTutorialState state) => States.GetValueOrDefault(index).HasFlag(state);

    public void Mark(uint index, NTutorialState state) => States[index] = States.GetValueOrDefault(index) | state;
}

public static class TutorialHandlers
{
    public static TutorialList.Response List(Player player, TutorialList.Request request) =>
        new()
        {
            tutolist =
            [
                .. player
                    .State<Tutorials>()
                    .States.Select(entry => new NetTutorialInfo { TutorialIndex = entry.Key, TutorialState = entry.Value }),
            ],
        };

    public static TutorialStart.Response Start(Player player, TutorialStart.Request request)
    {
        Require(Tables.DATA_TUTODATA_MAP.ContainsKey(request.TutorialIndex), ERROR_TUTORIAL_DATA);
        var tutorials = player.State<Tutorials>();
        var startedBefore = tutorials.Has((uint)request.TutorialIndex, NTutorialState.TutorialStart);
        tutorials.Mark((uint)request.TutorialIndex, NTutorialState.TutorialStart);
        return new() { isStartAlready = startedBefore, game_key = tutorials.GameKey = Secrets.NewToken() };
    }

    /// <summary>
    /// Only the first clearing is rewarded. It needs neither a start nor the start's key: a lesson entered at a later step sends
    /// no start, and each scene's tutorial player begins without a key.
    /// </summary>
    public static TutorialClear.Response Clear(Player player, TutorialClear.Request request)
    {
        var (tutorials, index) = (player.State<Tutorials>(), (uint)request.clearTutorialIndex);
        var row = Require(Tables.DATA_TUTODATA_MAP.GetValueOrDefault(request.clearTutorialIndex), ERROR_TUTORIAL_DATA);
        var reward = tutorials.Has(index, NTutorialState.TutorialClear) ? null : row.m_TutoReward;
        tutorials.Mark(index, NTutorialState.TutorialClear);
        return new() { game_result = new() { reward_data_list = player.Grant(reward) } };
    }

    /// <summary>
    /// Marks each tutorial as cleared and grants nothing: the client reads no field of the answer. Like a start, it refuses a
    /// tutorial that the table does not know, which would otherwise be kept with the account's own.
    /// </summary>
    public static void Skip(Player player, TutorialSkip.Request request)
    {
        foreach (var index in request.skip_tuto_list ?? [])
        {
            Require(index <= int.MaxValue && Tables.DATA_TUTODATA_MAP.ContainsKey((int)index), ERROR_TUTORIAL_DATA);
            player.State<Tutorials>().Mark(index, NTutorialState.TutorialStart | NTutorialState.TutorialClear);
        }
    }
}
