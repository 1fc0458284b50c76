using System.Diagnostics.CodeAnalysis;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>An owned hero, the player's own or another's: its record, its table row and all that follows from the two.</summary>
public partial class NCardInstance : TimeLimited
{
    /// <summary>Worn items and skill levels have not been fetched yet, so a hero list may still replace the record.</summary>
    public bool m_DirtyFlag = true;

    /// <summary>The owner's name, for another player's hero.</summary>
    public string? Owner_NickName;

    private NCardInfo _baseInfo;
    private int _cardLevel = -1;
    private int _cardEnhance = -1;

    public NCardInstance()
        : this(new NCardInfo()) { }

    public NCardInstance(NCardInfo record) => BaseInfo = record;

    public NCardInstance(NCardData row)
    {
        (_baseInfo, CardData) = (new NCardInfo(row.m_CardIndex), row);
        DeriveLevels();
        Rebuild();
    }

    /// <summary>A new hero of a row. An unknown index gives an empty row, never none.</summary>
    public NCardInstance(int cardIndex)
        : this(new NCardInfo(cardIndex))
    {
        if (CardData is not null)
            return;
        CardData = new NCardData();
        Rebuild();
    }

    /// <summary>A copy that a battle or a preview may change. Only the skill levels stay shared.</summary>
    public NCardInstance(NCardInstance other)
    {
        (_baseInfo, CardData) = (new NCardInfo(other.BaseInfo), other.CardData);
        (_cardLevel, _cardEnhance) = (other._cardLevel, other._cardEnhance);
        Rebuild();
    }

    /// <summary>The table row; null when the record names none.</summary>
    public NCardData? CardData { get; set; }

    public NCardData? m_CardData => CardData;

    /// <summary>The record. Replacing it derives levels, items, skills and time limit anew.</summary>
    public NCardInfo BaseInfo
    {
        get => _baseInfo;
        [MemberNotNull(nameof(_baseInfo))]
        set
        {
            _baseInfo = value;
            CardData = NDataManager.sm_Instance?.FindCardData(m_CardIndex);
            if (CardData is null)
            {
                Log.Error($"not exist card : card index : {value.card_index}");
                return;
            }
            DeriveLevels();
            Rebuild();
        }
    }

    /// <summary>The hero carries the "new" mark.</summary>
    public bool newCard { get; set; }

    public bool DirtyFlag
    {
        get => m_DirtyFlag;
        set => m_DirtyFlag = value;
    }

    public ulong Card_Seq
    {
        get => _baseInfo.card_seq;
        set => _baseInfo.card_seq = value;
    }

    public string CardGuid => NEncoder.ULongToStr(Card_Seq);

    public string m_CardGuid
    {
        get => CardGuid;
        set => Card_Seq = NEncoder.StrToULong(value);
    }

    public ulong Owner_Seq => _baseInfo.user_seq;
    public string Owner_Guid => NEncoder.ULongToStr(Owner_Seq);
    public int m_CardIndex => (int)_baseInfo.card_index;

    public string? m_Minting
    {
        get => _baseInfo.MintKey;
        set => _baseInfo.MintKey = value;
    }

    /// <summary>The player locked the hero against sale and use as material.</summary>
    public bool IsLock
    {
        get => _baseInfo.is_lock != 0;
        set => _baseInfo.is_lock = Convert.ToByte(value);
    }

    public bool IsSendTroop
    {
        get => _baseInfo.card_guild_troop != 0;
        set => _baseInfo.card_guild_troop = Convert.ToByte(value);
    }

    public bool IsSendTraining
    {
        get => _baseInfo.card_guild_training != 0;
        set => _baseInfo.card_guild_training = Convert.ToByte(value);
    }

    public bool IsMercenary
    {
        get => _baseInfo.is_mercenary != 0;
        set => _baseInfo.is_mercenary = Convert.ToByte(value);
    }

    public int CoustumeIndex
    {
        get => (int)_baseInfo.costume_index;
        set => _baseInfo.costume_index = (uint)value;
    }

    public byte m_CardPromotePoint
    {
        get => _baseInfo.card_promotion;
        set => _baseInfo.card_promotion = value;
    }

    protected override TimeLimitRecord Limit => _baseInfo;

    private void DeriveLevels()
    {
        DeriveLevel();
        SetEnchancePoint(EnhancePoint);
    }

    private void Rebuild()
    {
        BuildEquipItem();
        BuildSkillInstance();
        SetPeriodTime(_baseInfo);
    }
}
