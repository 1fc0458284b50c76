using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Tests;

/// <summary>Requests that the tests of several calls make alike.</summary>
public static class Requests
{
    /// <summary>A guild founded under the name, with its mark in this frame.</summary>
    public static GuildCreate Found(string name, byte frame = 1) =>
        new()
        {
            SendPacket =
            {
                guild_name = name,
                guild_mark_layer1 = frame,
                guild_mark_layer2 = 1,
            },
        };

    /// <summary>A claim of the step of an event of that kind and number.</summary>
    public static EventClear Claim(NEventType type, int step, int number = 1) =>
        new()
        {
            SendPacket =
            {
                eventType = type,
                eventNum = number,
                clearStep = step,
            },
        };

    /// <summary>The report of the first adventure stage, won with three stars unless the result says otherwise.</summary>
    public static AdventureClear Report(string? key, NGameResult result = NGameResult.CLEAR) =>
        new()
        {
            SendPacket =
            {
                star = 3,
                result =
                {
                    gameKey = key,
                    stageIndex = 1,
                    result = result,
                },
            },
        };
}
