/*
 * Describes a troop row and the equipment and devil sets that its front and back lines refer to.
 * The row holds only ids; its methods resolve them through NDataManager when called. A slot's line
 * is decided by the formation, which picks the set id, and the set's item ids are then turned into
 * item rows. Without a data manager the lookups give null or an empty list.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A troop that the game fields: five slots in a formation, with the gear of each line.</summary>
public partial class NTroopData
{
    [Cell("id")]
    public int m_TroopIndex;

    [Cell("campType", Parser = nameof(StrToCampType))]
    public NFormationType m_CampType;

    /// <summary>
    /// Declaration order matters: position n here belongs with position n of the card ids, which
    /// FindCardDataByClass relies on.
    /// </summary>
    [Cell("classList", As.Whole)]
    public int m_ClassListId0,
        m_ClassListId1,
        m_ClassListId2,
        m_ClassListId3,
        m_ClassListId4;

    [Cell("cardList", As.Whole, Refers = typeof(NCardData))]
    public int m_CardListId0,
        m_CardListId1,
        m_CardListId2,
        m_CardListId3,
        m_CardListId4;

    /// <summary>
    /// GetEquipItemList does not limit its result by this count; it takes the items of the set.
    /// </summary>
    [Cell("equipList/equip/font")]
    public int m_FrontTroopEquipCount;

    [Cell("equipList/equip/frontEquipSet", Refers = typeof(NTroopEquipSet))]
    public int m_FrontTroopEquipSet;

    [Cell("equipList/equip/back")]
    public int m_BackTroopEquipCount;

    [Cell("equipList/equip/backEquipSet", Refers = typeof(NTroopEquipSet))]
    public int m_BackTroopEquipSet;

    [Cell("devilGemList/devilGem/font")]
    public int m_FrontTroopDevilCount;

    [Cell("devilGemList/devilGem/fontDevilSet", Refers = typeof(NTroopDevilSet))]
    public int m_FrontTroopDevilSet;

    [Cell("devilGemList/devilGem/back")]
    public int m_BackTroopDevilCount;

    [Cell("devilGemList/devilGem/backDevilSet", Refers = typeof(NTroopDevilSet))]
    public int m_BackTroopDevilSet;

    /// <summary>
    /// Builds a new array on each read, so changing an element leaves the row as it was.
    /// </summary>
    public int[] m_ClassList => [m_ClassListId0, m_ClassListId1, m_ClassListId2, m_ClassListId3, m_ClassListId4];
    public int[] m_CardList => [m_CardListId0, m_CardListId1, m_CardListId2, m_CardListId3, m_CardListId4];

    public static NFormationType StrToCampType(string text) => EnumNames.Parse<NFormationType>(text);

    /// <summary>
    /// The first matching slot wins. With classes 3, 1, 3, 2, 5, asking for 3 reads the card of
    /// position 0, never that of position 2. A class that is not in the troop gives null.
    /// </summary>
    public NCardData? FindCardDataByClass(int classId) =>
        Array.IndexOf(m_ClassList, classId) is >= 0 and var slot ? NDataManager.sm_Instance?.FindCardData(m_CardList[slot]) : null;

    /// <summary>
    /// The same slot number can fall in another line under another formation, so m_CampType must be
    /// set before this is called.
    /// </summary>
    public List<NItemData> GetEquipItemList(int slot) =>
        Items(
            NDataManager.sm_Instance?.FindTroopEquipSet(m_CampType.IsFrontSlot(slot) ? m_FrontTroopEquipSet : m_BackTroopEquipSet)?.Items
        );

    public List<NItemData> GetEquipDevilList(int slot) =>
        Items(
            NDataManager.sm_Instance?.FindTroopDevilSet(m_CampType.IsFrontSlot(slot) ? m_FrontTroopDevilSet : m_BackTroopDevilSet)?.Items
        );

    /// <summary>
    /// Drops ids of 0 or less and ids without an item row, so the result can be shorter than the
    /// set and its positions need not match. Ids 101, 0, 102, 0, 0 give at most two items, with 102
    /// second if both exist.
    /// </summary>
    private static List<NItemData> Items(int[]? ids) =>
        [.. (ids ?? []).Where(id => id > 0).Select(id => NDataManager.sm_Instance?.FindItemData(id)).OfType<NItemData>()];
}

/// <summary>The equipment of one line of a troop.</summary>
public partial class NTroopEquipSet
{
    [Cell("id")]
    public int m_TroopEquipSetIndex;

    [Cell("equipItemList", Refers = typeof(NItemData))]
    public int m_TroopEquip0,
        m_TroopEquip1,
        m_TroopEquip2,
        m_TroopEquip3,
        m_TroopEquip4;

    /// <summary>
    /// Keeps zeros in place; Items in NTroopData filters them out.
    /// </summary>
    public int[] Items => [m_TroopEquip0, m_TroopEquip1, m_TroopEquip2, m_TroopEquip3, m_TroopEquip4];
}

/// <summary>The devil crystals of one line of a troop.</summary>
public partial class NTroopDevilSet
{
    [Cell("id")]
    public int m_TroopDevilSetIndex;

    [Cell("devilGemList", Refers = typeof(NItemData))]
    public int m_TroopDevil0,
        m_TroopDevil1,
        m_TroopDevil2,
        m_TroopDevil3,
        m_TroopDevil4;

    public int[] Items => [m_TroopDevil0, m_TroopDevil1, m_TroopDevil2, m_TroopDevil3, m_TroopDevil4];
}
