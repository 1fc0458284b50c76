using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the hero screen.</summary>
public interface IHeroScreen : ICampTypeScreen
{
    void HeroLock(bool show, NCardInstance? cardInst);

    void SetHeroDetailMode(NHeroDetailMode openDetailMode);

    void UpdateGui();

    void UpdateUnLockGui();
}

/// <summary>What replies change on the hero scene: the hero shown in detail, and the deck's strength.</summary>
public interface IHeroSceneView
{
    void UpdateDetailPlayer();

    void UpdateDeckAbility();

    void SetActivePlayerSelectGui(bool active);
}

/// <summary>What the troops' replies change on a deck scene's stage: the models of the deck's heroes, and the camera.</summary>
public interface IDeckStage
{
    void SetSpawnDeckList(NTroopsNo troopsNo);

    void SetSpawnDeckList(NTroopsNo troopsNo, NFormationType formationType);

    /// <summary>Spawns the troop's models again, and turns back to the hero whose detail another scene asked for.</summary>
    void RedisplayDeck(NTroopsNo troopsNo);

    void SetCameraForDirectDetail();

    /// <summary>The deck's other heroes greet one that has just taken a place in it.</summary>
    void GreetArrival(ulong cardSeq);

    /// <summary>Shows again the time limit of the hero chosen on the stage.</summary>
    void InitSelectedCardPeriod();
}
