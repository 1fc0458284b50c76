/*
 * Lists and empties the bag, adds single items, and handles the commands that give or enhance many
 * items at once. The Snatch_ methods validate what was typed and put the parameters into the order
 * that the command_ methods read, returning an empty string or the reason for refusing. A single
 * added item goes straight into NItemInven, under the number that comes as a fourth parameter. The
 * bulk commands instead clear the client's stores and reply that the scene or screen needs a
 * refresh. Emptying and enhancing can reach the hero inventory too, so they also use
 * NCardTroopInven.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using static NCheat.NCheatCommander;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.DevTools;

// The bag: listing it, emptying it, and items given by key or by grade.
public partial class NCheatManager
{
    private const string NoItems = "아이템 관리자 없음";
    private const string ItemNotFound = "아이템을 찾을 수 없음";

    public void command_showitem(NCheatCommand command)
    {
        if (NItemInven.sm_Instance is not { } bag)
        {
            Reply(NoItems);
            return;
        }
        // Only a warning: the list that follows shows what the client holds, which may be out of
        // date.
        if (bag.m_Dirty)
            Reply("아이템 관리자 업데이트가(가방 입장) 필요함");
        var text = "내 아이템 목록 -\n";
        foreach (var item in bag.m_ItemMap)
            text = Invariant.Format("{0}+{1} {2} - {3}\n", text, item.GetItemEnhance(), item.GetItemName(), item.ItemSeq);
        Reply(text);
    }

    public string Snatch_InvenClear(NCheatCommand command)
    {
        var kind = command.ParamToInt16(0);
        // Kinds 1 to 4 pass, 3 included; the range must match the keys of InventoriesCleared, or
        // an accepted kind would be turned down by command_inclr.
        if (kind is < 1 or > 4)
            return "알 수 없는 인벤토리, 1:아이템, 2.영웅, 4.모든";
        command.SetParams(kind);
        return "";
    }

    /// <summary>What each kind of "inclr" says it emptied.</summary>
    private static readonly Dictionary<int, string> InventoriesCleared = new()
    {
        [1] = "아이템 인벤 초기화 됨, 장면 갱신 필요함",
        [2] = "영웅 인벤 초기화 됨, 장면 갱신 필요함",
        [3] = "악마의 보석 초기화됨, 장면 갱신 필요함",
        [4] = "영웅,아이템 인벤 초기화 됨, 장면 갱신 필요함",
    };

    /// <summary>Empties the bag (1, and 3 for the devil's gems, which lie in it), the spare heroes (2) or both (4).</summary>
    public void command_inclr(NCheatCommand command)
    {
        var kind = command.ParamToInt16(0);
        if (!InventoriesCleared.TryGetValue(kind, out var cleared))
        {
            Reply("알 수 없는 인벤토리");
            return;
        }
        var (bag, heroes) = (NItemInven.sm_Instance, NCardTroopInven.sm_Instance);
        // Kinds 1 and 3 give bag only, 2 gives heroes only, and 4 gives both.
        var (emptiesBag, emptiesHeroes) = (kind != 2, kind is 2 or 4);
        // Both stores are checked before either is touched, so kind 4 empties both or neither.
        if (emptiesBag && bag is null)
            Reply(NoItems);
        else if (emptiesHeroes && heroes is null)
            Reply(NoHeroes);
        else
        {
            if (emptiesBag)
                bag?.Clear();
            if (emptiesHeroes && heroes is not null)
            {
                heroes.ClearDirty();
                heroes.m_TroopDic.ClearTroops(NTroopsNo.TroopsNo_None);
            }
            Reply(cleared);
        }
    }

    /// <summary>Sends the key, a count that only counted items may have, and the enhancement level as points.</summary>
    public string Snatch_AddItem(NCheatCommand command)
    {
        if (NDataManager.sm_Instance?.FindItemData(command.ParamToInt32(0)) is not { } row)
            return ItemNotFound;
        // Currencies are also rows of the item table, but this command refuses them.
        if (row.IsWealthItem)
            return "재화 아이템은 이명령으로 추가 할 수 없음";
        // The level is typed but points are sent, since an item's record holds its enhancement as
        // points. Level 0 is 0 points without asking the enhancement table.
        var count = command.ParamToInt32(1);
        var level = command.ParamToUInt16(2);
        var points = level == 0 ? 0 : NItemEnhanceManager.E2EP(row.m_ItemGroup, row.m_ItemGrade, level);
        // A count of 5 stays 5 for a counted item and becomes 1 for another; zero or a negative
        // count becomes 1 for both.
        command.SetParams(row.m_ItemIndex, row.IsCountItem && count > 1 ? count : 1, points);
        return "";
    }

    /// <summary>The answer adds the new item's number, under which it joins the bag, or the stack that it grew.</summary>
    public void command_additem(NCheatCommand command)
    {
        if (NItemInven.sm_Instance is not { } bag)
        {
            Reply(NoItems);
            return;
        }
        // The first three are in the order that Snatch_AddItem sets; the fourth is the item's
        // number and is not set there.
        var (key, count, points, seq) = (
            command.ParamToInt32(0),
            command.ParamToInt32(1),
            command.ParamToUInt32(2),
            command.ParamToUInt64(3)
        );
        // An item is found in the bag by its number, so one numbered 0 is refused before the bag
        // changes.
        if (seq == 0)
        {
            Reply("알 수 없는 아이템 아이디");
            return;
        }
        if (NDataManager.sm_Instance?.FindItemData(key) is not { } row)
        {
            Reply("아이템을 찾을 수 없음, 아이템 인덱스 : {0}", key);
            return;
        }
        // A number already in the bag means a stack: 10 held and a count of 5 makes 15, and the
        // points are not used. An unknown number becomes a new item, marked as new.
        if (bag.FindItemInst(seq) is { } stack)
            stack.m_ItemCount += count;
        else
        {
            var record = new NItemInfo
            {
                item_index = (uint)key,
                item_seq = seq,
                item_count = (uint)count,
                item_enhance_point = points,
            };
            bag.AddItemInst(new NItemInstance(record) { newItem = true });
        }
        Reply("{0}: {1} 아이템", command.command, row.GetItemNameNS());
    }

    public string Snatch_GetItemAll(NCheatCommand command)
    {
        var grade = command.ParamToInt16(0);
        if (grade < 1 || grade > Restriction.MaxItemGrade)
            return "없는 등급 아이템입니다.";
        // The enhancement limit depends on the grade, so the grade has to be checked first.
        command.SetParams(grade, Math.Min(command.ParamToUInt16(1), NItemData.GetMaxEnhance(grade)));
        return "";
    }

    /// <summary>
    /// Adds nothing itself: it empties the whole bag, and the reply asks for a scene refresh.
    /// </summary>
    public void command_getalli(NCheatCommand command)
    {
        if (NItemInven.sm_Instance is not { } bag)
        {
            Reply(NoItems);
            return;
        }
        bag.Clear();
        Reply(AddedRefresh);
    }

    /// <summary>
    /// Clears both the bag and the heroes. A store that does not exist is skipped, and the reply is
    /// given either way.
    /// </summary>
    public void command_allitemenhance(NCheatCommand command)
    {
        NItemInven.sm_Instance?.Clear();
        NCardTroopInven.sm_Instance?.Clear();
        Reply(RefreshNeeded, command.command);
    }
}
