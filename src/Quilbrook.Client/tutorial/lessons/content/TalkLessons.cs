namespace Quilbrook.Tutorial;

/// <summary>A lesson of talk alone, whose fifth page clears it.</summary>
public abstract partial class TalkLesson : NTutoElementGui
{
    private const int ClearingPage = 4;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }
}

/// <summary>The introduction of the duels between players.</summary>
public partial class NTutoEle_Pvp : TalkLesson;

/// <summary>The introduction of the raids.</summary>
public partial class NTutoEle_Raid : TalkLesson;
