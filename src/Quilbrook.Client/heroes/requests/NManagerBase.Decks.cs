using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.App;

// The heroes' part of what request handlers tell the current scene: the duel's deck has changed.
public partial class NManagerBase
{
    public virtual void OnProcess_PvpDeckIn()
    {
        var targets = ITroopTargets.Now;
        targets.DeckInfo?.ClearTroopInGuiList();
        targets.DeckInfo?.SetDeckInfoGui(NTroopsNo.TroopsNo_1);
        targets.HeroList?.UpdateHeroDeckInvenBySession(false);
        targets.DeckStage?.SetSpawnDeckList(NTroopsNo.TroopsNo_1);
        targets.DeckStage?.SetSpawnDeckList(NTroopsNo.TroopsNo_None);
    }
}
