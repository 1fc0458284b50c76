using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The market scene's manager. It asks for today's counts once a day and forgets the market's choices on leaving.</summary>
public partial class NItemTradeManager : NManagerBase
{
    public static NItemTradeManager? sm_Instance => Current<NItemTradeManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemTrade);
        base.OnStart();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        NItemTradeInven.sm_Instance?.Request_TradeInfo();
    }

    public void ChangePreStage() => ChangeToPoppedStage();

    public override void OnBackKey() => ChangePreStage();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NItemTradeInven.sm_Instance?.ClearRegist();
        NSceneItemTradeRootGui.ResetChoices();
    }
}
