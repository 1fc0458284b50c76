/*
 * Lights as many stars as the battle earned, then waits to be closed. OnStart runs
 * GameClearGradeView, while EndOfPresent destroys the node directly and does not pass through
 * OnClick_Close.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>The banner of a won battle, whose stars light one after another.</summary>
public partial class NPanelGameClearGui : NGuiBase
{
    private const float FirstStarWait = 1;
    private const float StarInterval = 0.5f;

    public Node[] m_StarList = [];

    /// <summary>Effects that are set to remove themselves when the panel closes.</summary>
    public Component?[] m_AutoDestructList = [];

    public static NPanelGameClearGui? sm_Instance => Current<NPanelGameClearGui>.Instance;

    public IEnumerator GameClearGradeView(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // Without a stage instance the grade is 0 and no star lights.
        var grade =
            NStageInstance.sm_Instance?.CalculationGameClear(BattleStatus.Mode, NStageInstance.Stage?.m_LevelOfDifficulty ?? default) ?? 0;
        // Take stops at the end of the list if the grade is higher. From OnStart, a grade of 2
        // lights stars after about 1 and 1.5 seconds.
        foreach (var star in m_StarList.Take(grade))
        {
            star.Active = true;
            yield return Wait.Seconds(StarInterval);
        }
    }

    public void EndOfPresent() => StartRoutine(EndOfPresentCo(0));

    public IEnumerator EndOfPresentCo(float waitTime) => NGameManager.After(waitTime, Node.Destroy);

    public override void OnClick_Close()
    {
        // Effects that are no longer alive are skipped.
        foreach (var effect in m_AutoDestructList)
            effect.Live?.Enabled = true;
        base.OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(GameClearGradeView(FirstStarWait));
    }
}
