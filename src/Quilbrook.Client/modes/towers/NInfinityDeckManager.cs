using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Modes;

/// <summary>Runs the scene in which the deck of the tower looked at last is put together: the angel tower's unless it is the dragon's.</summary>
public partial class NInfinityDeckManager() : ModeDeckManager(TroopType.Troop_Tower, SceneStage_InfinityDeck)
{
    public static NInfinityDeckManager? sm_InfinityDeckInst => Current<NInfinityDeckManager>.Instance;

    public override TroopType GetTroopType() =>
        NInfiniteInven.sm_Instance is { IsAngelTower: false } ? TroopType.Troop_Dragon : base.GetTroopType();
}
