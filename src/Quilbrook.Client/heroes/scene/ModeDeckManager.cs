using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>A scene in which a mode's troop is put together, from its first place on.</summary>
public abstract class ModeDeckManager(TroopType troop, NSceneStage stage) : NRtHeroManager
{
    public override TroopType GetTroopType() => troop;

    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(stage);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}
