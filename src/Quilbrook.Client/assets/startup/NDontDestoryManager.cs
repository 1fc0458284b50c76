using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>The start-up scene, which holds the objects that live for the whole run and moves on at once.</summary>
public partial class NDontDestoryManager : NManagerBase
{
    public static NDontDestoryManager? sm_Instance => Current<NDontDestoryManager>.Instance;

    /// <summary>Goes straight to the patch scene: the first start shows no logo.</summary>
    public void ChangeToLogo() => LoadToSceneStage(NSceneStage.SceneStage_PatchGamePlay);

    public IEnumerator LoadSceneLogo()
    {
        yield return Wait.EndOfFrame;
        Scenes.Load("sceneLogo");
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeToLogo();
    }
}

/// <summary>Lets its node survive scene loads.</summary>
public partial class NDontDestroy : Component
{
    protected override void OnStart() => Node.Persist();
}
