using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>A hero's promotion line from the book: up to three forms of one card group side by side, around the form the player came from.</summary>
public partial class NSceneEvolutionDetailManager : NManagerBase
{
    public const int MAX_SHOW_PLAYER = 3;

    public NCardData? m_MainCardData;

    public static NSceneEvolutionDetailManager? sm_Instance => Current<NSceneEvolutionDetailManager>.Instance;

    public NCardInstance?[] CardInstList => m_CardInstList;

    /// <summary>
    /// Where the three shown forms begin: the main form's predecessor, or for the last form the last three. A group of three
    /// or fewer always starts at its first form.
    /// </summary>
    public static int WindowStart(List<NCardData> group, NCardData main)
    {
        if (group.Count <= MAX_SHOW_PLAYER)
            return 0;
        var position = group.IndexOf(main);
        if (position == 0)
            return 0;
        var last = position == group.Count - 1 ? 1 : 0;
        return Maths.Clamp(position - 1 - last, 0, group.Count);
    }

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_PromoteDetail);
        base.OnStart();
    }
}
