using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the scene in which the deck of the tower looked at last is put together.</summary>
public partial class NInfinityDeckManager : NRtHeroManager
{
    public static NInfinityDeckManager? sm_InfinityDeckInst => Current<NInfinityDeckManager>.Instance;

    public override TroopType GetTroopType() =>
        NInfiniteInven.sm_Instance is { IsAngelTower: false } ? TroopType.Troop_Dragon : TroopType.Troop_Tower;

    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(SceneStage_InfinityDeck);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}
