using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Shop;

// The stages' part of the shop: a stage's name and its currencies' items, the stage that a lost battle's offer asks for,
// and leaving the adventure when a lesson declines a purchase.
public partial class NPackage7DayDlg
{
    private static partial string? StageName(int stageIndex) => NDataManager.sm_Instance?.FindStageData(stageIndex)?.GetStageName();
}

public partial class NPackageRewardGui
{
    private static partial NItemData? CurrencyItem(NRewardReposit reposit) => StageRewards.CurrencyItem(reposit, withKeys: true);
}

public partial class NShopPackageInven
{
    private static partial bool StageWithin(NGameMode mode, List<string> values) =>
        NStageInstance.Stage is { } stage && IsWithin(mode == NGameMode.Adventure ? stage.m_StageIndex : stage.m_Chapter, values, 1);
}

public partial class NWealthChargeMsgBoxGui
{
    private static partial void LeaveAdventure() => NAdventureManager.sm_Instance?.ChangeToLobby();
}
