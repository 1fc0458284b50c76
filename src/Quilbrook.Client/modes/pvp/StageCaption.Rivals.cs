using Quilbrook.Data;
using Quilbrook.Modes;
using static Quilbrook.App.NUtil;

namespace Quilbrook.Battle;

// The modes' part of the battle screen's caption: the player that the invasion or the road trial is fought against.
public static partial class StageCaption
{
    private static partial string RivalTitle(NGameMode mode) =>
        mode switch
        {
            NGameMode.Invade when NInvadeInven.sm_Instance?.FindInvadeInfo() is { } target => Localize(
                "Format_Invade_InGame",
                target.m_Last_Nick_name
            ),
            NGameMode.RoadTrial when NRoadTrialInven.sm_Instance?.m_RoadTrialMatchInfo is { } match => Localize(
                "RoadTrial_InGame_Caption",
                match.m_Season,
                match.m_Nick_name
            ),
            _ => "",
        };
}
