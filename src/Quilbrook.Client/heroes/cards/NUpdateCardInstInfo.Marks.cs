using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

// The marks that depend on the screen on which the card lies.
public partial class NUpdateCardInstInfo
{
    private static readonly Color EmphasisColor = new(1, 0.66f, 0, 1);

    /// <summary>Says where the hero is in use.</summary>
    public Widget? spTeamMark;
    public Label? TxTeam;

    /// <summary>The library holds this hero at the highest level.</summary>
    public Sprite? SpMaxLevel;
    public Node? m_objEnhanceAmp;
    public Label? m_lbEnhanceAmp;
    public bool m_EnhanceAMPMsg = true;
    public Node? m_NeedHero;
    public Label? m_lbNeedHero;
    public Node? m_GuildWarBan;
    public Label? m_lbBan;
    public Label? m_OwnerName;
    public Node? m_Emphasis;
    public Node? m_RecommandHero;

    public bool EnhanceAMPMsg
    {
        set => m_EnhanceAMPMsg = value;
    }

    /// <summary>Whether the slot is in the story's deck or on its map, where the story asks for or keeps out heroes.</summary>
    private static partial bool IsOnStory { get; }

    /// <summary>Whether the hero serves in the troop that the current screen is about.</summary>
    public static bool IsInStageTroop(NCardInstance? hero) =>
        hero is not null
        && (NSession.sm_Session?.GetStageTroopType() ?? None) switch
        {
            None => false,
            Troop_Base => hero.GetTroopNo(Troop_Base, (NTroopsNo)NConfigManager.LastDeck) > 0,
            Troop_RoadTrial when hero.BaseInfo.road_trial_hp_rate == 0 => false,
            var type => hero.GetTroopNo(type) > 0,
        };

    public void UpdateEmphasis() => TxTeam?.Color = IsInStageTroop(mCardInst) ? EmphasisColor : Color.White;

    private static string? UseOf(NCardInstance? hero) =>
        hero switch
        {
            null => null,
            { IsSendTraining: true } when Stage != SceneStage_Invade => "SendingTraining",
            { IsSendTroop: true } when Stage != SceneStage_Invade => "SendingToop",
            _ when hero.GetTroopNo(Troop_GuildGate) > 0 => "SendingTroopsDisposition",
            _ when hero.BaseInfo.InTroopCheck() => "SendingDeck",
            { IsMercenary: true } => "SendingMercenary",
            _ => null,
        };

    /// <summary>What makes the row a better material on the growth screen that is open.</summary>
    private static string? MaterialBonusOf(NCardData row)
    {
        if (IsOpen<NEnhanceManager>() && row.m_EnhanceAmp > 1)
            return NUtil.Localize("Format_EnhanceAMP", row.m_EnhanceAmp);
        if (NCardLevelUpManager.sm_Instance is { } levelUp)
        {
            var isCopy = levelUp.m_TargetCardInst?.GetCardGroup() == row.m_CardGroup;
            var amp = row.m_ExpAmp * (isCopy ? CardLevelUpDefine.SAME_CARD_GROUP_AMP : 1);
            return amp > 1 ? NUtil.Localize("Format_ExpAMP", amp) : null;
        }
        var fitsPotential =
            IsOpen<NCardPotentialManager>()
            && row.m_CardGroup == CardPotentialDefine.MATERIAL_CARD_GROUP_INDEX
            && row.m_InitGrade == NCardTroopInven.SelectedHero?.GetCardGrade();
        return fitsPotential ? NUtil.Localize("Potential_Amp") : null;
    }

    private static void Mark(Node? mark, Label? label, string? text)
    {
        mark?.Active = text is not null;
        label?.Text = NUtil.Localize(text);
    }

    private void ClearContextMarks()
    {
        Mark(spTeamMark?.Node, TxTeam, null);
        TxTeam?.Color = Color.White;
        m_OwnerName?.Text = "";
        foreach (var mark in (Node?[])[m_objEnhanceAmp, SpMaxLevel?.Node, m_Emphasis, m_RecommandHero, m_NeedHero, m_GuildWarBan])
            mark?.Active = false;
    }

    private void DrawContextMarks(NCardData row)
    {
        Mark(spTeamMark?.Node, TxTeam, UseOf(mCardInst));
        Mark(m_objEnhanceAmp, m_lbEnhanceAmp, m_EnhanceAMPMsg ? MaterialBonusOf(row) : null);
        Mark(m_GuildWarBan, m_lbBan, BanOf(row));
        Mark(m_NeedHero, m_lbNeedHero, IsOnStory && HeroBans.IsNeededInStory(row) ? "Story_NeedTag" : null);
        UpdateEmphasis();

        SetExistCard(Stage == SceneStage_RoadTrialDeck ? mCardInst?.BaseInfo.road_trial_hp_rate != 0 : m_IsExist);
        if (Stage is SceneStage_RoadTrial or SceneStage_RoadTrialDeck)
            SetShowHpMana(true);

        var libraryEntry = NUserInstance.sm_Instance?.m_ExistedCardData.GetValueOrDefault((uint)row.m_CardIndex);
        SpMaxLevel?.Node.Active = libraryEntry is { is_max_level: true };
        m_RecommandHero?.Active =
            IsOpen<LessonOverlay>() && IsChoosingForLetter() && NDataManager.sm_Instance?.IsHotCard(row.m_CardGroup) == true;
        if (OnLentHeroList())
            m_OwnerName?.Text = mCardInst?.Owner_NickName ?? "";
    }

    private string? BanOf(NCardData row)
    {
        if (InGuildWarDeck())
            return GuildWarBans(row) ? "Guild_War_BanTag" : null;
        return ModeBanOf(row);
    }

    /// <summary>The mark of a mode's ban on the hero, on the arena's, the story's or the dragon tower's screens.</summary>
    private partial string? ModeBanOf(NCardData row);

    /// <summary>Whether the slot is in the list of the heroes lent to the guild, which names their owners.</summary>
    private static partial bool OnLentHeroList();

    /// <summary>Whether the slot is in the guild war's deck or its attack, where the enemy's ban marks heroes.</summary>
    private static partial bool InGuildWarDeck();

    /// <summary>Whether the enemy guild bans the hero's country, once the war is under way.</summary>
    private static partial bool GuildWarBans(NCardData row);
}
