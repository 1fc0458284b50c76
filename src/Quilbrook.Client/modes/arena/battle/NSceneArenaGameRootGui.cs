using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The screen of an arena match: both teams' life and ten minutes on the clock.</summary>
public partial class NSceneArenaGameRootGui : NSceneGameRootGui
{
    public NChallengeTeamHpGui? m_PvpTeamHpGui_L;
    public NChallengeTeamHpGui? m_PvpTeamHpGui_R;

    protected override void OnStart()
    {
        m_PvpTeamHpGui_L?.Init();
        m_PvpTeamHpGui_R?.Init();
        base.OnStart();
    }

    /// <summary>The time left of the match's ten minutes.</summary>
    public override void SetTime(float fTime) => ShowClock(Math.Max(0, NConstantsCS.Arena.ARENA_GAME_LIMIT_TIME - fTime));
}
