using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NGameMode;
using static Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Battle;

// Which buttons each mode offers, and how they are captioned.
public partial class NGameResultButtonContainer
{
    private NStageData? FollowingStage => NDataManager.sm_Instance?.FindStageData(m_CurrentStageIndex + 1);

    private static NWorldData? WorldOf(NStageData stage) => NDataManager.sm_Instance?.FindWorldDataMap((int)stage.m_World);

    private static bool IsEventOn(NEventType type) => BattleEvents.Enabled(type) is not null;

    private static string? HomeCaptionOf(NGameMode mode) =>
        mode switch
        {
            Adventure => "Label_InGame_To_World",
            Infinity or Dragon => "Label_InGame_To_Tower",
            NGameMode.DeathTemple => "Label_InGame_To_DeathTemple",
            Challenge or PvPManual => "Label_InGame_To_Challenge",
            DailyDungeon => "Label_InGame_To_Day",
            Raid or Event_Raid => "Label_InGame_To_Raid",
            PvPFriend => "Label_InGame_To_Friend",
            NGameMode.RoadTrial => "Label_InGame_To_RoadTrial",
            NGameMode.Arena => "Label_InGame_To_Arena",
            NGameMode.Babel => "Label_InGame_To_Babel",
            _ => null,
        };

    private ResultOffer OfferOf(NGameMode mode, bool won)
    {
        var home = new ResultOffer(HomeCaptionOf(mode));
        var tower = new ResultOffer("Label_Exit") { PowerUp = !won, NextCaption = "Label_Next_Floor" };
        var bossLives = NStageInstance.sm_Instance is { ResultGameData.Raid_BossHp: not 0 };
        return mode switch
        {
            Adventure when NUserInstance.sm_Instance?.IsForceTutorial() == true => home with { World = false },
            Adventure => home with { PowerUp = !won, Repeat = true, Next = won && LeadsOn(m_CurrentStageData) },
            CrystalDungeon => new("Label_InGame_To_World"),
            Infinity => tower with { Next = HasFloorAbove((InfiTower_Excess_10, 10)) },
            Dragon => tower with { Next = HasFloorAbove((DragonTower_Over_6, 5), (DragonTower_Excess_10, 10)) },
            NGameMode.Babel => tower with { Next = NBabelInven.sm_Instance is null or { IsAllClear: false, TryStageData: not null } },
            GuildWar => home with { PowerUp = true, Repeat = true },
            NGameMode.DeathTemple or DailyDungeon => home with { PowerUp = !won },
            Challenge => home with { PowerUp = !won, Repeat = won, Visit = true },
            PvPFriend => home with { PowerUp = !won, Repeat = won, Visit = true, World = false },
            PvPManual => new("Label_BattleMenu_Dual") { PowerUp = !won, Visit = true },
            NGameMode.Arena => home with { Visit = true },
            Raid => home with { PowerUp = bossLives, Repeat = bossLives },
            Event_Raid => home with { Repeat = IsEventOn(NEventType.Raid) },
            Event_AdvCollect => home with { Repeat = IsEventOn(NEventType.Collection), World = false },
            Story => new("Label_InGame_To_Story") { Lobby = false },
            // The next gate keeps the bar's own caption of its Next.
            NGameMode.RoadTrial => home with { PowerUp = !won, Next = NRoadTrialInven.sm_Instance is { EnableNextStageData: true } },
            // The other modes keep the buttons as the bar lays them out, its way back to the mode too.
            _ => home,
        };

        static bool LeadsOn(NStageData? stage) => stage is null || (!stage.CheckEpic() && WorldOf(stage) is not { m_LockWorkd: true });
    }

    /// <param name="limits">The locks that close a tower, each with the top floor that it leaves open.</param>
    private bool HasFloorAbove(params (NPolicyLockContent Lock, int TopFloor)[] limits) =>
        FollowingStage is not null
        && !limits.Any(limit => m_CurrentStageData?.m_Slot >= limit.TopFloor && NUserInstance.IsLockContent(limit.Lock));

    private sealed record ResultOffer(
        string? WorldCaption,
        bool PowerUp = false,
        bool Repeat = false,
        bool Next = false,
        bool Visit = false,
        bool World = true,
        bool Lobby = true,
        string? NextCaption = null
    );
}
