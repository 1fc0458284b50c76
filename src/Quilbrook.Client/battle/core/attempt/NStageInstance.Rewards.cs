using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The stars of a clear, and the drops that a start announces.
public partial class NStageInstance
{
    public enum NDropRewardType
    {
        Drop,
        Trap,
    }

    /// <summary>Up to this slot of the first easy chapter, every clear is a perfect one.</summary>
    private const int LastBeginnerSlot = 4;

    /// <summary>Rates a won adventure or story stage with one to three stars.</summary>
    public byte CalculationGameClear(NGameMode game_mode, NLevelOfDifficulty levelOfDifficulty)
    {
        if (NGameManager.sm_GameManager is not { } battle || game_mode is not (NGameMode.Adventure or NGameMode.Story))
            return 1;
        if (Stage is { m_LevelOfDifficulty: NLevelOfDifficulty.Easy, m_Chapter: <= 1, m_Slot: <= LastBeginnerSlot })
            return 3;
        return Stars(levelOfDifficulty, battle.m_fPlayTime, NDeckManager.sm_Instance?.m_PlayerList.Exists(IsLostHero) ?? true);
    }

    public void UpdateDropRewardInfo(NDropRewardType dropRewardType, NetDropRewardInfo? dropRewardInfo)
    {
        if (dropRewardInfo is null)
            return;

        var drops = dropRewardType == NDropRewardType.Drop ? TryGameData.m_DropInfo : TryGameData.m_EpicDropInfo;
        drops.m_DropGold = dropRewardInfo.is_drop_gold;
        if (dropRewardType == NDropRewardType.Drop)
            drops.m_DropRuby = dropRewardInfo.is_drop_ruby;
        else
            drops.m_DropGoldFlag = false;
        TakeList(dropRewardInfo.drop_card_indices, ref drops.m_DropCardList, ref drops.m_DropCardFlagList);
        TakeList(dropRewardInfo.drop_item_indices, ref drops.m_DropItemList, ref drops.m_DropItemFlagList);

        // In a plain loop, where the query's projection of the unsigned numbers compiled on the main thread in the frame that
        // read a stage's announced drops.
        static void TakeList(List<uint>? announced, ref int[]? rows, ref bool[]? dealt)
        {
            if (announced is not null)
            {
                rows = new int[announced.Count];
                for (var i = 0; i < rows.Length; i++)
                    rows[i] = (int)announced[i];
            }
            if (rows is [_, ..])
                dealt = new bool[rows.Length];
        }
    }

    /// <summary>A loss costs one star, and so does missing the time limit, which is the longer of two after a loss.</summary>
    internal static byte Stars(NLevelOfDifficulty difficulty, float playTime, bool lostHero)
    {
        var losses = lostHero ? 1 : 0;
        var limit = NConstantsCS.AdventureDefine.ADVENTURE_CLEARTIME.ElementAtOrDefault(2 * (int)difficulty + losses);
        return (byte)(3 - losses - ((int)playTime > limit ? 1 : 0));
    }

    /// <summary>Guests, mercenaries and summons may fall without cost.</summary>
    private static bool IsLostHero(NPlayerStateInfo record) =>
        record.m_Player.m_CardInstance is { } hero
        && FindOwned(hero.Card_Seq) is not null
        && record.m_Player.Live is not { m_PlayerState: NPlayerState.Enable };
}
