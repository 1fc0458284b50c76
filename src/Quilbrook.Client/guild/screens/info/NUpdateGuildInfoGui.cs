/*
 * Writes one guild record to whichever widgets a layout has bound. BaseInfo is only stored by its
 * setter, so a caller sets it first and then calls UpdateGui_GuildInfomation, which rewrites all
 * the widgets in one pass. Level and progress are worked out from the guild's experience, and the
 * tier from its league points.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>A guild's record on screen: emblem, name and level, notice and introduction, master, gold, tax, rank and war.</summary>
public partial class NUpdateGuildInfoGui : NGuiBase
{
    public enum NameType
    {
        OnlyName,
        LvName,
    }

    public NetGuildInfo? _BaseInfo;
    public NameType m_NameType;
    public NGuildMark? m_Mark;
    public Label? m_GuildName;
    public Label? m_GuildNotice;
    public Label? m_GuildIntro;
    public Label? m_GuildMaster;
    public Label? m_GuildGold;
    public Label? m_GuildTaxRatio;
    public Label? m_GuildPoint;
    public Label? m_GuildLevel;
    public Label? m_LevelPercent;
    public ProgressBar? m_GuildLevelSlider;
    public Label? m_GuildRank;
    public Node? m_GuildPublic;
    public Node? m_GuildPrivate;
    public Label? m_GuildWarStep;
    public Label? m_TxGuildTier;
    public Label? m_TxGuildTierPoint;

    public NetGuildInfo? BaseInfo
    {
        get => _BaseInfo;
        set => _BaseInfo = value;
    }

    /// <summary>The guild-war tier of the guild's league points.</summary>
    public Tier GuildTire => NDataManager.FindGuildWarTierByLP(GuildTirePoint);

    /// <summary>
    /// With no record this is 0, so the tier texts are then those of 0 points.
    /// </summary>
    public uint GuildTirePoint => _BaseInfo?.guild_war_lp ?? 0;

    /// <summary>The share of the way from this level's experience to the next; full at the top, where no higher step is.</summary>
    public static float LevelProgress(ulong exp)
    {
        var level = NDataManager.GetGuildLevel(exp);
        var (from, to) = (NDataManager.GetGuildLevelExp(level), NDataManager.GetGuildLevelExp(level + 1));
        // From 1000 to 3000, an exp of 1500 gives 500 / 2000 = 0.25. The first test also keeps the
        // divisor from being zero. Both differences are cut to 32 bits, so a level's span must fit
        // in a uint.
        return to <= from ? 1 : Maths.Clamp01((float)(uint)(exp - from) / (uint)(to - from));
    }

    /// <summary>
    /// A null record is a valid input: each field then gets an empty, dash, zero or "none" text, so
    /// nothing of a guild shown before remains.
    /// </summary>
    public virtual void UpdateGui_GuildInfomation()
    {
        var info = _BaseInfo;
        m_Mark?.Node.Active = info is not null;
        // Without an inventory the emblem's layers are hidden even when there is a record.
        if (info is not null && NGuildInven.sm_Instance is not null)
            m_Mark?.InitGuildMark(info);
        else
            m_Mark?.InitGuildMark();
        var level = info is null ? 0 : NDataManager.GetGuildLevel(info.guild_exp);
        var progress = info is null ? 0 : LevelProgress(info.guild_exp);
        Write(
            m_GuildName,
            info is null ? ""
                : m_NameType == NameType.LvName ? $"Lv.{level} {info.guild_name}"
                : info.guild_name ?? ""
        );
        Write(m_GuildNotice, NGuildTexts.Shown(info?.guild_notice, "Message_Guild_NoNotice"));
        Write(m_GuildIntro, NGuildTexts.Shown(info?.guild_intro, "Message_Guild_NoIntro"));
        Write(m_GuildMaster, info?.guild_master_nickname ?? "-");
        Write(m_GuildGold, info is null ? "-" : NEncoder.ULongToStr(info.guild_gold));
        Write(m_GuildTaxRatio, info is null ? "-%" : $"{info.guild_taxratio}%");
        Write(m_GuildPoint, NEncoder.ULongToStr(info?.rank_point ?? 0));
        m_GuildPublic?.Active = info is { guild_autoreg: not 0 };
        // The exact opposite of the line above, so one of the two nodes is on; with no record it
        // is the private one.
        m_GuildPrivate?.Active = info is not { guild_autoreg: not 0 };
        Write(m_GuildLevel, info is null ? "" : $"Lv.{level}");
        // Rank 0 is shown as "NEW" and not as a place.
        Write(
            m_GuildRank,
            info is null ? ""
                : info.rank == 0 ? "NEW"
                : NUtil.Localize("Format_Rankings", info.rank)
        );
        m_GuildLevelSlider?.Value = progress;
        // Rounded to the nearest percent, so 0.996 reads 100% while the slider still stands just
        // short of full.
        Write(m_LevelPercent, $"{Maths.Clamp(Maths.RoundToInt(progress * 100), 0, 100)}%");
        Write(m_GuildWarStep, info is null ? "" : NUtil.Localize("GuildWar_" + info.guild_war_state));
        // The group's name as a text: formatting the enumeration compiled its formatter in the guild's first frame.
        Write(m_TxGuildTier, NUtil.Localize($"TierGroup_{NDataManager.FindGuildWarTierGroupByLP(GuildTirePoint).ToString()}"));
        Write(m_TxGuildTierPoint, NEncoder.ULongToStr(GuildTirePoint));
    }

    /// <summary>
    /// Skips labels the layout left unbound, which lets layouts show only some of the fields.
    /// </summary>
    private static void Write(Label? label, string text) => label?.Text = text;
}
