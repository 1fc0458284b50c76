using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

/// <summary>
/// Over a battle: the second page shows a row of star marks one by one, after half a second of real time; the lesson's end
/// leads to the screen of the battle's mode.
/// </summary>
public partial class NTutoEle_ToAdvMap : NTutoElementGui
{
    private const int StarPage = 1;

    /// <summary>Real seconds before the first mark shows; the others follow one a frame.</summary>
    public const float StarDelay = 0.5f;

    public Node?[] m_StarList = [];

    private float m_StarShowTime;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex != StarPage)
            return;
        foreach (var star in m_StarList)
            star.Live?.Active = false;
        m_StarShowTime = 0;
    }

    public override void OnFinishTutorial()
    {
        if (NGameManager.sm_GameManager is { } game)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(game.GetSceneStage());
    }

    protected override void OnFrame()
    {
        if (ElementIndex != StarPage)
            return;
        m_StarShowTime += Clock.RealDelta;
        if (m_StarShowTime >= StarDelay && m_StarList.FirstOrDefault(star => star.Live is { Active: false }) is { } hidden)
            hidden.Active = true;
    }
}
