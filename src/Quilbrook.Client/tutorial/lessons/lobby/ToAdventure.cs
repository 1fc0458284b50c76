using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>
/// Sends the player from the lobby to the adventure map, opened on the first chapter of the first world, at one page's
/// Next. Without force, a first deck that is empty keeps the player in the lobby with its warning.
/// </summary>
public abstract partial class ToAdventureLesson : NTutoElementGui
{
    protected abstract int LeadingPage { get; }

    /// <summary>The map opens even with an empty deck.</summary>
    protected virtual bool Force => false;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == LeadingPage)
        {
            OpenFirstChapter();
            NLobbyManager.sm_Instance?.ChangeToAventure(Force);
        }
        return true;
    }

    protected virtual void OpenFirstChapter()
    {
        if (NUserInstance.sm_Instance is { } user)
            (user.LastAdvWorld, user.LastChapter) = (NAdvStageDepth.World1, 1);
    }
}

/// <summary>Moves on by itself a second after it begins, and leads to the first stage at the easy difficulty with the first deck.</summary>
public partial class NTutoEle_ToAdv15 : ToAdventureLesson
{
    /// <summary>Real seconds before the first page moves on.</summary>
    public const float FirstPageTime = 1;

    private float m_WaitTime;

    protected override int LeadingPage => 3;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            m_WaitTime = FirstPageTime;
    }

    protected override void OpenFirstChapter()
    {
        base.OpenFirstChapter();
        if (NUserInstance.sm_Instance is { } user)
            (user.LastAdvStage, user.LastLevelOfDifficulty) = (1, NLevelOfDifficulty.Easy);
        NConfigManager.LastDeck = 1;
    }

    protected override void OnFrame()
    {
        if (ElementIndex != 0 || m_WaitTime <= 0)
            return;
        m_WaitTime -= Clock.RealDelta;
        if (m_WaitTime > 0)
            return;
        m_WaitTime = 0;
        Advance();
    }
}

public partial class NTutoEle_ToAdv20 : ToAdventureLesson
{
    protected override int LeadingPage => 1;

    protected override bool Force => true;
}

public partial class NTutoEle_ToAdv25 : ToAdventureLesson
{
    protected override int LeadingPage => 2;
}

public partial class NTutoEle_ToAdv30 : NTutoEle_ToAdv25;

public partial class NTutoEle_ToAdv35 : ToAdventureLesson
{
    protected override int LeadingPage => 3;
}
