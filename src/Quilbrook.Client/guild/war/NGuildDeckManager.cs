namespace Quilbrook.Guild;

/// <summary>Runs the scene in which the deck for the guild war's attacks is put together; every deck change there is that troop's.</summary>
public partial class NGuildDeckManager : NRtHeroManager
{
    public static NGuildDeckManager? sm_GuildDeckManagerInst => Current<NGuildDeckManager>.Instance;

    public override TroopType GetTroopType() => TroopType.Troop_GuildWar;

    /// <summary>Leaving the scene returns to the guild, from wherever it was entered.</summary>
    public override void SetCurrentStage(NSceneStage curStage) => base.SetCurrentStage(NSceneStage.SceneStage_GuildDeck);

    protected override void OnStart()
    {
        base.OnStart();
        SetSpawnDeckList(NTroopsNo.TroopsNo_1);
    }
}
