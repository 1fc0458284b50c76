/*
 * Shows how the dice are earned by handing the enabled dice event's record to the base's Fill, or
 * leaves the labels alone when there is none.
 */
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>How the dice board's dice are earned.</summary>
public partial class NEventDiceHelp : NEventGameHelp
{
    public static NEventDiceHelp? sm_Instance => Current<NEventDiceHelp>.Instance;

    public override void UpdateGui()
    {
        // With a limit of 10 in Data2 and 4 in UserData7, the charge label reads 6/10.
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.DiceGame) is { } info)
            Fill(
                info.Data1,
                info.Data2,
                info.UserData7,
                info.Data3,
                info.Data4,
                info.Data5,
                info.Data6,
                info.Data7,
                info.Data8,
                info.Data9
            );
    }
}
