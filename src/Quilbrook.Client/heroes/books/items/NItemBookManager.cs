using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The item book: every item of the game that the book shows, by category, and where each is to be had.</summary>
public partial class NItemBookManager : NManagerBase
{
    public static NItemBookManager? sm_Instance => Current<NItemBookManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemBook);
        base.OnStart();
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.ItemBook);
    }

    public void ChangeToPreStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangeToPreStage();
}
