using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>An owned item: its record, its table row and the levels that follow from the record's points.</summary>
public partial class NItemInstance : TimeLimited
{
    /// <summary>The table row; null when the record's index is unknown.</summary>
    public NItemData? m_ItemData;

    private NItemInfo _itemBaseInfo;
    private int _Enhance;
    private int _Amplify;
    private int _CharmEnhance;

    public NItemInstance()
        : this(new NItemInfo()) { }

    /// <summary>Takes the record over; it is not copied.</summary>
    public NItemInstance(NItemInfo record)
        : this(record, FindRow(record.item_index)) { }

    public NItemInstance(NItemInstance other)
        : this(new NItemInfo(other.BaseInfo), other.m_ItemData) => _Enhance = EnhanceOf(m_ItemData, EnhancePoint);

    /// <summary>An item for display only; the caller fills what it shows.</summary>
    public NItemInstance(NItemData? row)
        : this(new NItemInfo(), row) { }

    private NItemInstance(NItemInfo record, NItemData? row)
    {
        (_itemBaseInfo, m_ItemData) = (record, row);
        if (row is not null)
        {
            _Enhance = EnhanceOf(row, record.item_enhance_point);
            var charm = IsCharm ? row : FindRow(record.charm_item_index);
            _CharmEnhance = charm is null ? 0 : EnhanceOf(charm, record.charm_enhance_point);
        }
        _Amplify = NDataManager.GetItemAmplify((int)record.item_amp_point);
        SetPeriodTime(record);
    }

    /// <summary>The record. Replacing it reads the time limit again, but not the levels.</summary>
    public NItemInfo BaseInfo
    {
        get => _itemBaseInfo;
        set
        {
            _itemBaseInfo = value;
            SetPeriodTime(value);
        }
    }

    public NItemData? ItemData => m_ItemData;

    /// <summary>The item arrived since the player last looked.</summary>
    public bool newItem { get; set; }

    public ulong ItemSeq => BaseInfo.item_seq;
    public string m_ItemGuid => NEncoder.ULongToStr(ItemSeq);
    public int m_ItemIndex => (int)BaseInfo.item_index;
    public string m_EquipCardGuid => m_EquipCardSeq == 0 ? "" : NEncoder.ULongToStr(m_EquipCardSeq);
    public uint EnhancePoint => BaseInfo.item_enhance_point;
    public uint AmpPoint => BaseInfo.item_amp_point;
    public int AwakenCount => BaseInfo.buffs?.Count ?? 0;

    public ulong m_EquipCardSeq
    {
        get => BaseInfo.card_seq;
        set => BaseInfo.card_seq = value;
    }

    public int m_ItemCount
    {
        get => (int)BaseInfo.item_count;
        set => BaseInfo.item_count = (uint)Math.Max(0, value);
    }

    public uint m_ExclusiveCard
    {
        get => BaseInfo.exclusive_card;
        set => BaseInfo.exclusive_card = value;
    }

    /// <summary>The attached charm. Its level follows once <see cref="m_CharmEnhancePoint"/> is set.</summary>
    public uint m_CharmItemIdx
    {
        get => BaseInfo.charm_item_index;
        set => BaseInfo.charm_item_index = value;
    }

    public uint m_CharmEnhancePoint
    {
        get => BaseInfo.charm_enhance_point;
        set
        {
            BaseInfo.charm_enhance_point = value;
            if ((m_CharmItemIdx == 0 ? m_ItemData : FindRow(m_CharmItemIdx)) is { } charm)
                _CharmEnhance = EnhanceOf(charm, value);
        }
    }

    public bool IsLock
    {
        get => BaseInfo.is_lock != 0;
        set => BaseInfo.is_lock = Convert.ToByte(value);
    }

    /// <summary>The item's set bonus is unlocked.</summary>
    public bool IsSet
    {
        get => BaseInfo.is_Set != 0;
        set => BaseInfo.is_Set = Convert.ToByte(value);
    }

    public byte TradeCount
    {
        get => BaseInfo.tradableCount;
        set => BaseInfo.tradableCount = value;
    }

    public bool IsTrade =>
        m_ItemData is { IsTrade: true }
        && !GetPeriodCheck()
        && AwakenCount == 0
        && m_CharmItemIdx == 0
        && (!IsCheckTradeCount || TradeCount < TradeCountMax);

    protected override TimeLimitRecord Limit => BaseInfo;

    public int GetItemEnhance() => _Enhance;

    public int GetItemAmplify() => _Amplify;

    public int GetItemCharmEnhance() => _CharmEnhance;

    public float GetRandAmp() => BaseInfo.item_rand_amp * 0.01f;

    /// <summary>Sets the enhance level, and the points to the least that give it.</summary>
    public void SetEnchancePoint(int enhance)
    {
        _Enhance = enhance;
        BaseInfo.item_enhance_point = (uint)NDataManager.GetItemEnhancePoint(GetItemGroup(), GetItemGrade(), enhance);
    }

    public void SetEnchancePoint(int grade, uint enhancePoint)
    {
        BaseInfo.item_enhance_point = enhancePoint;
        _Enhance = NDataManager.GetItemEnhance(GetItemGroup(), grade, enhancePoint);
    }

    public void SetAmplifyPoint(uint amplifyPoint)
    {
        BaseInfo.item_amp_point = (byte)amplifyPoint;
        _Amplify = NDataManager.GetItemAmplify((int)amplifyPoint);
    }

    private static NItemData? FindRow(uint index) => index == 0 ? null : NDataManager.sm_Instance?.FindItemData((int)index);

    private static int EnhanceOf(NItemData? row, uint points) =>
        NDataManager.GetItemEnhance(row?.m_ItemGroup ?? NItemGroup.None, row?.m_ItemGrade ?? 0, points);
}
