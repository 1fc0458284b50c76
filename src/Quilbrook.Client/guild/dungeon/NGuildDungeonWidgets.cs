using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Guild;

/// <summary>A kind of guild dungeon that may be founded: its element, its flag and the guild gold that it costs.</summary>
public partial class NGuildDungeonCreateObj : Component
{
    public required Sprite m_Attribute;
    public required Sprite m_AttributeFlag;
    public required Label m_AttributeName;
    public required Label m_Gold;
    public NGuildDungeonData? m_GuildDungeonData;

    /// <summary>Setting none keeps what the row shows.</summary>
    public NGuildDungeonData? GuildDungeonData
    {
        get => m_GuildDungeonData;
        set
        {
            m_GuildDungeonData = value;
            if (value is not null)
                UpdateGuildDungeonCreateObj();
        }
    }

    public void UpdateGuildDungeonCreateObj()
    {
        if (m_GuildDungeonData is not { } row)
            return;
        var element = row.m_Attribute.ToString();
        m_Attribute.SpriteName = $"elemental_{element}";
        m_AttributeFlag.SpriteName = $"infi_{element}_top_flag";
        m_Attribute.SizeToPixels();
        m_AttributeName.Text = NUtil.Localize(element);
        m_Gold.Text = NUtil.Grouped(row.m_NeedGold);
    }

    /// <summary>Tells a guild that lacks the gold how much is missing; founding itself has no call.</summary>
    public void OnClick_CreateDungeon()
    {
        if (m_GuildDungeonData is { } row && NGuildInven.sm_Instance?.MyGuildInst is not null)
            NGuildInven.SpendGuildGold(row.m_NeedGold, () => { });
    }
}

/// <summary>The guild's dungeon slots: one more each three guild levels, up to ten, and the next that a level opens.</summary>
public partial class NGuildDungeonGui : NAddScrollViewItem
{
    private const int LevelsPerSlot = 3;
    private const int MostSlots = 10;

    public static NGuildDungeonGui? sm_Instance => Current<NGuildDungeonGui>.Instance;

    public void UpdateGuildDungeonGui()
    {
        ClearScrollView();
        if (NGuildInven.sm_Instance?.MyGuildInst is not { } guild || NDataManager.sm_Instance is null)
            return;
        var slots = Maths.Clamp(guild.Level / LevelsPerSlot, 1, MostSlots);
        for (var index = 0; index < slots; index++)
            AddItemSelf<NGuildDungeonGuiObj>()?.SetGuildDungeonStep(NGuildDungeonGuiObj.NGuildDungeonStep.Create, 0);
        if (slots < MostSlots)
            AddItemSelf<NGuildDungeonGuiObj>()
                ?.SetGuildDungeonStep(NGuildDungeonGuiObj.NGuildDungeonStep.NeedLevel, LevelsPerSlot * (slots + 1));
        ResetPosition();
    }
}

/// <summary>One dungeon slot: shut until a guild level, ready to be founded, or open.</summary>
public partial class NGuildDungeonGuiObj : Component
{
    public enum NGuildDungeonStep
    {
        NeedLevel,
        Create,
        Open,
    }

    public Label? m_TxCaption;
    public Label? m_TxTicket;
    public Label? m_TxRestTime;
    public Sprite? m_SpDunPic;
    public Sprite? m_SpFirstRewardPic;
    public Label? m_TxNeedLevel;
    public NGuildDungeonData? m_GuildDungeonData;
    public Node[] m_FrameList = [];

    public NGuildDungeonData? GuildDungeonData
    {
        get => m_GuildDungeonData;
        set => m_GuildDungeonData = value;
    }

    /// <param name="needLevel">The guild level at which a shut slot opens.</param>
    public void SetGuildDungeonStep(NGuildDungeonStep step, int needLevel)
    {
        NUtil.ShowOnly(m_FrameList, (int)step);
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            m_TxCaption?.Text = NUtil.Localize("Fomat_Guild_Dungeon", guild.GuildName);
        if (step == NGuildDungeonStep.NeedLevel)
            m_TxNeedLevel?.Text = NUtil.Localize("Fomat_Guild_Level_Need", needLevel);
    }

    public void OnClick_CreateDungeon()
    {
        if (Current<NPanelGuildDungeonCreateDlg>.Instance is null)
            NGuildManager.sm_Instance?.PushDialog(NConstants.NPanelGuildDungeonCreateDlg_Path, CachingType.Mortality_LoadStep);
    }

    public void OnClick_OpenDungeon() { }

    public void UpdateGuildDungeonGuiObj() { }
}
