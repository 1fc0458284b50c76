using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// Runs the scene in which the deck for the guild war's attacks is put together; every deck change there is that troop's, and
/// leaving the scene returns to the guild, from wherever it was entered.
/// </summary>
public partial class NGuildDeckManager() : ModeDeckManager(TroopType.Troop_GuildWar, NSceneStage.SceneStage_GuildDeck)
{
    public static NGuildDeckManager? sm_GuildDeckManagerInst => Current<NGuildDeckManager>.Instance;
}
