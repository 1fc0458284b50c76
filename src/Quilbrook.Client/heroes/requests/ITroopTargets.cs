using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// What the replies that fetch and change troops change: besides the heroes and the account, the achievements that count
/// a deck's changes; the deck scene's stage; and every screen that shows a troop, from the hero screen to the dialogs that
/// start a mode's battle, each null while it is closed.
/// </summary>
public interface ITroopTargets : IHeroSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static ITroopTargets Now => ReplyTargets.Of<ITroopTargets>();

    IHeroAchievements Achievements { get; }

    IHeroScreen? HeroScreen { get; }

    IHeroSceneView? HeroScene { get; }

    IDeckStage? DeckStage { get; }

    IHeroDeckInfo? DeckInfo { get; }

    IHeroCampPanel? Formations { get; }

    IItemViewPanel? ItemView { get; }

    IGameReadyPanel? GameReady { get; }

    IInvadeScreen? Invade { get; }

    IStageStartDialog? AdventureStart { get; }

    ITroopChoice? DailyStart { get; }

    ITroopChoice? TowerStart { get; }

    ITroopChoice? GuildWarAttack { get; }

    IChallengeStartDialog? ChallengeStart { get; }

    ITroopInfoPanel? ChallengeInfo { get; }

    ITroopInfoPanel? SurvivalInfo { get; }

    ITroopInfoPanel? RoadTrialInfo { get; }

    IRaidScreen? Raid { get; }

    IBabelScreen? Babel { get; }

    /// <summary>Draws the open detail panel again for a hero whose troops have changed, with the scene's model of it.</summary>
    void ShowHeroDetail(NCardInstance hero);
}
