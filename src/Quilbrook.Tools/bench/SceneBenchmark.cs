using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>
/// A tour of the 3D scenes beyond the lobby and the adventure's battle, the other modes' battlefields among them, in one client
/// that draws every frame in the window from its start, as a player's does: each scene's frame beside the yardstick, the worst
/// by name, the megabytes that the client holds in each scene once it stands, and those in the raid's battle at the tour's end,
/// when everything that the scenes keep (buffers, canvases, compiled shaders, cached assets) has had its chance to pile up. Before it, an adventure battle
/// is fought on automatic play to its rewards. For the lobby, the adventure map, each scene and that battle, the pacing of the frames from the first that
/// shows it: the 99th percentile and the longest frame, each over the median, where a frame that compiles or uploads what
/// is first used stands out.
/// </summary>
internal sealed class SceneBenchmark : Benchmark
{
    private const string Fade = "wait for no @NScreenFadeGui";

    private static readonly string Fighting = $"wait for value NGameManager.m_GameState = {NGameState.NGameState_BattleBegin}";

    /// <summary>
    /// The random source's seed as the battle and each scene begin, so that each shows the same moment of the same fight or
    /// play whatever the scenes before it drew: the map's chapter asked as its scene loads drew otherwise in the map's frames,
    /// and so moved the guild war's, the league's, the arena's and the raid's fights, whose frames then measured more effects.
    /// </summary>
    private const string Reseed = "seed 1";

    /// <summary>
    /// The babel tower is shut in this build, and opens on a Tuesday of its weekly season, when the arena's preliminaries and
    /// the invasions' searches run too. The guild is founded first, so that its war deck can be set before the game signs in.
    /// </summary>
    private static readonly string[] Preparation =
    [
        "setting lockedContents BirthDay,StoryMode,DeathTemple,Mercenary,Successor,Potential,PotentialSale,Charm,CharmSale,RoadTrial,Trade,AngelAtlar",
        "setting lockedStages RoadTrial,DeathTemple,Story,Potential,Charm,Trade",
        "realm clock to Tuesday",
        "use guild",
        "realm set progress 5",
        "realm guild deck",
        "realm guild gold 200000",
        "realm league deck",
        "realm arena deck",
        "realm invade deck",
        "realm event open CoinDozer",
        "realm event set CoinDozer UserData1 3",
        "realm make player Bramblewick",
        "realm befriend Bramblewick",
        "restart",
        "click #Touch",
        "use arrive",
    ];

    /// <summary>A battle's run to its result: its ultimates and their cut-ins, the first of each effect, the clear and the rewards.</summary>
    private static readonly string[] Battle = ["click \"1 - 4\"", "click #Start", Fighting, "wait for @NPanelRewardGui within 300"];

    private static readonly string[] BackFromBattle =
    [
        "click Label_Next until Label_InGame_To_World",
        "click Label_InGame_To_World",
        "wait for @NAdventureSlotSelectGui",
        "wait for no @NWorldChapterChangePresentGui",
        "back",
        "use arrive",
        // The battle's experience raises the new player's level, which the lobby tells of.
        "click \"Later\"",
    ];

    /// <summary>
    /// Seconds of the lobby's, after the one before its pacing is read, before its memory is: the tour reads each scene's some five
    /// seconds after it stands, after its frame ratio and counts, when the scene has settled, where the lobby's read a second after
    /// it stood held the pages of its load for one more.
    /// </summary>
    private const int SecondsBeforeMemory = 4;

    /// <summary>Leaves a battle half fought, as its pause offers.</summary>
    private static readonly string[] Leave = ["back", "click Pause_Leave", "click Label_Yes"];

    /// <summary>Each scene: the steps from the lobby to where it stands still, and those back to the lobby.</summary>
    private static readonly (string Name, string[] There, string[] Back)[] Tour =
    [
        (
            "tower",
            ["click Lobby_Battle", "click #Tower", "wait for scene sceneInfiniteSelect", Fade, "wait for Tower_Enter"],
            ["back", "click #Close", "use arrive"]
        ),
        (
            "babel",
            ["click Lobby_Battle", "click #Babel", "wait for scene sceneBabelSelect", Fade, "wait for \"Babel, floor 1\""],
            ["back", "click #Close", "use arrive"]
        ),
        (
            "guild_castle",
            [
                "click Label_Lobby_Menu_Guild",
                "wait for @NSceneGuildRootGui",
                // The lobby's panel covers the castle, which its own tab shows over the gates.
                "click Guild_Tab_Castle",
                "wait for @NPanelGuildCastleDlg",
            ],
            ["click #Back", "use arrive"]
        ),
        (
            "guild_war",
            [
                // The war starts while the castle is open, so that the lobby's poll cannot announce it first.
                "click Label_Lobby_Menu_Guild",
                "wait for @NSceneGuildRootGui",
                "click Guild_Tab_Castle",
                "wait for @NPanelGuildCastleDlg",
                "realm guild war match",
                "realm guild war pair",
                "realm guild war phase War",
                "click Guild_Tab_Member",
                // The guild's chat may tell of the pairing before the fighting, whose news then waits in a box over the tabs;
                // the fighting's own news comes after it either way.
                "click Guild_Tab_Castle until Guild_War_StartMessage",
                "click \"OK\" until no Guild_War_ReadyMessage",
                "click Guild_Tab_Castle",
                "wait for #EnemyGates",
                "click Guild_Castle_Attack in #Gate1 in #EnemyGates",
                "wait for @NGuildWarAttackDlg",
                "click Guild_Attack_Start",
                Fighting,
            ],
            [.. Leave, "wait for @NSceneGuildRootGui", Fade, "click #Back", "use arrive"]
        ),
        (
            "coin_pusher",
            [
                "click #Events",
                "wait for @NEventDlg",
                "click \"Coin Pusher\" in @NEventTab",
                "click Event_CoinDozer_Play",
                "wait for scene sceneCoindozer",
                "wait for \"x 3/999\"",
            ],
            ["back until COIN_WILL_RESET", "click Label_Yes", "use arrive"]
        ),
        (
            "village_visit",
            [
                "click #LeftMenu",
                "click Lobby_Friends",
                "wait for scene sceneFriend",
                "click #Visit in @NFriendInfoBaseGui",
                "wait for \"A Friend's Village\"",
                Fade,
            ],
            ["click #Back", "wait for scene sceneFriend", Fade, "click #Back", "use arrive"]
        ),
        (
            "league",
            [
                "click Lobby_Battle",
                "click #Pvp",
                "wait for scene sceneChallenge",
                "wait for \"A New Season\"",
                "click \"OK\"",
                "wait for no @NSceneChallengeTierGui",
                "click #Fight",
                "click Ready_Start",
                Fighting,
            ],
            BackFromBattleOf("sceneChallenge")
        ),
        (
            "arena",
            [
                "click Lobby_Battle",
                "click #Arena",
                "wait for scene sceneArena",
                "wait for \"Preliminaries\"",
                "click #Fight",
                "click Ready_Start",
                Fighting,
            ],
            BackFromBattleOf("sceneArena")
        ),
        (
            "invasion",
            [
                "click Lobby_Battle",
                "click #Invade",
                "wait for scene sceneInvade",
                Fade,
                "click Invade_Search",
                "wait for @NPanelInvadeStartDlg",
                "click Invade_Attack",
                Fighting,
            ],
            BackFromBattleOf("sceneInvade")
        ),
        ("summon_shop", ["click Lobby_Summon", "wait for scene sceneSummonShop", Fade, "wait for Summon_Title_HonnorHero"], []),
        (
            "summon_draw",
            [
                "click Summon_Page_HighHeroDiamond",
                "wait for Summon_Title_HighHeroDiamond",
                "click Summon_Free in #HighHeroDiamond",
                "wait for @NPanelProductPurchaseGui",
                "click Label_Shop_Buy in @NPanelProductPurchaseGui",
                "wait for scene sceneLottery",
                // The first back skips the presentation, after which the hero stands with its stars and skills.
                "back",
                "wait for @NPlayer in @NSceneLotteryRootGui",
            ],
            ["back", "wait for scene sceneSummonShop", Fade, "back", "use arrive"]
        ),
        (
            "raid",
            [
                "click Lobby_Battle",
                "click #Raid",
                "wait for scene sceneRaid",
                Fade,
                "click Raid_Attack",
                "wait for NeedToSetRaidDeck",
                "click Label_Common_Ok",
                "wait for scene sceneRaidDeck",
                Fade,
                "click Hero_Auto",
                "click AutoDeck_Fill",
                "wait 2",
                "back",
                "wait for scene sceneRaid",
                Fade,
                "wait for @NUpdateCardInstInfo in #Slot1",
                "click Raid_Attack",
                "wait for Label_Raid_Ready",
                "click Ready_Start",
                Fighting,
            ],
            []
        ),
    ];

    /// <summary>
    /// The pacing of the frames since the scene was first shown, the yardstick's frames of its ratio among them, with the frames
    /// of the top percent and what the window's thread spent on each.
    /// </summary>
    private static Figure[] Pacing(Journey game, string name) =>
        [
            new($"{name}_frame_p99", game.Measure("frame-p99"), "x", game.Ask("measure frame-p99-at")),
            new($"{name}_longest_frame", game.Measure("longest-frame"), "x", game.Ask("measure longest-frame-at")),
        ];

    /// <summary>What the client holds in a scene, as the figure for the whole tour counts it, and its parts.</summary>
    private static Figure Memory(Journey game, string name) =>
        new($"{name}_client_memory", game.Measure("memory"), "MB", game.Ask("measure memory-of"));

    /// <summary>From a battle to the screen that it was started from, whose back leads to the lobby's battle menu.</summary>
    private static string[] BackFromBattleOf(string scene) =>
        [.. Leave, $"wait for scene {scene}", Fade, "back", "click #Close", "use arrive"];

    public override IEnumerable<Figure> Measure()
    {
        if (!CanDraw("the scene figures and client_memory"))
            yield break;
        using var game = new Journey("bench-scenes", new(InWindow: true, Shots: null, Seed: 1));
        game.Ask([.. Preparation, "wait 1"]);
        foreach (var figure in Pacing(game, "lobby"))
            yield return figure;
        game.Ask($"wait {SecondsBeforeMemory}");
        yield return Memory(game, "lobby");
        // The adventure map opens under its chapter's cover, which lifts as the camera moves in.
        game.Ask("use map", "wait 1");
        foreach (var figure in Pacing(game, "adventure_map"))
            yield return figure;
        game.Ask([Reseed, .. Battle]);
        foreach (var figure in Pacing(game, "battle"))
            yield return figure;
        yield return Memory(game, "battle");
        game.Ask(BackFromBattle);

        var worst = (Name: "", Ratio: 0d);
        foreach (var (name, there, back) in Tour)
        {
            // A second for what a scene does only as it opens: tweens, a greeting, the camera settling.
            game.Ask([Reseed, .. there, "wait 1"]);
            var ratio = game.Measure("frame-ratio");
            yield return new($"{name}_frame_ratio", ratio, "x", game.Ask("measure frame-ratio-of"));
            yield return new($"{name}_frame_ratio_alone", game.Measure("frame-ratio-alone"), "x");
            yield return new($"{name}_draw_calls", game.Measure("frame-counts"), "calls", game.Ask("measure frame-counts-of"));
            foreach (var figure in Pacing(game, name))
                yield return figure;
            worst = ratio > worst.Ratio ? (name, ratio) : worst;
            yield return Memory(game, name);
            if (back is not [])
                game.Ask(back);
        }
        yield return new("scene_frame_ratio_worst", worst.Ratio, "x", worst.Name);
        yield return new("client_memory", game.Measure("memory"), "MB");
    }
}
