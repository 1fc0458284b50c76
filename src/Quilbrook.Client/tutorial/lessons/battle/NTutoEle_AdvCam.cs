namespace Quilbrook.Tutorial;

/// <summary>A talk over the battle, seen from above, which clears the tutorial on its third page.</summary>
public partial class NTutoEle_AdvCam : NTutoElementGui
{
    /// <summary>The page whose Next clears the tutorial.</summary>
    protected virtual int ClearingPage => 2;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0)
            BattleLesson.LookOnFromAbove();
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }
}

/// <summary>The same talk over the battle, which clears the tutorial on its fourth page.</summary>
public partial class NTutoEle_AdvPlay : NTutoEle_AdvCam
{
    protected override int ClearingPage => 3;
}
