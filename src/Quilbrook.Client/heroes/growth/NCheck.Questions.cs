using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// The seven questions. Each names the heroes of the pick that it concerns, with a prefix where one hero can concern it
// for several reasons.
public partial class NCheck
{
    /// <summary>The heroes made to be material, each for one use, which it is a waste to spend on another.</summary>
    private static readonly (Func<NCardData, bool> Is, CheckHeroAction Use, string Label)[] MaterialKinds =
    [
        (row => row.m_EnhanceAmp > 1, CheckHeroAction.Enhance, "Label_Enhance"),
        (row => row.m_ExpAmp > 1, CheckHeroAction.LevelUp, "CardLevelUp"),
        (row => (uint)row.m_CardGroup == CardSuccessorDefine.MATERIAL_CARD_GROUP_INDEX, CheckHeroAction.Successor, "Label_Successor"),
        (
            row => (uint)row.m_CardGroup == CardPotentialDefine.MATERIAL_CARD_GROUP_INDEX,
            CheckHeroAction.Potential,
            "Label_Content_Potential"
        ),
        (
            row => (uint)row.m_CardGroup == CardTranscendenceDefine.CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX,
            CheckHeroAction.Transcend,
            "Label_Transcend"
        ),
    ];

    public bool HeroSuccessor() =>
        Ask(AskOption.Successor, "Ask_SuccessorHero", hero => Whether(hero.SuccessorPoint != 0 || hero.SuccessorLevel != 0));

    public bool HeroTranscendence() =>
        Ask(AskOption.Transcendence, "Ask_TranscendenceHero", hero => Whether(hero.m_CardTranscendence != 0));

    public bool HeroEnhance() => Ask(AskOption.Enhance, "Ask_EnhanceHero", hero => Whether(hero.EnhancePoint != 0));

    public bool HeroEquipItem() => Ask(AskOption.Equip, "Ask_EquipItemHero", hero => Whether(hero.m_EquipItems is [_, ..]));

    public bool ExclusiveHeroUse() => Ask(AskOption.Exclusive, "Ask_ExclusiveUseHero", MaterialsForOtherUses);

    public bool OverG5HeroUse() => Ask(AskOption.OverG5, "Ask_OverG5Hero", hero => Whether(hero.GetCardGrade() > 4));

    public bool IsCoreHeroUse() => Ask(AskOption.IsCore, "Ask_IsCoreHero", hero => Whether(hero.GetJobType() == NJobType.Core));

    /// <summary>No prefix once when the hero concerns the question, else nothing.</summary>
    private static IEnumerable<string> Whether(bool concerned) => concerned ? [""] : [];

    private IEnumerable<string> MaterialsForOtherUses(NCardInstance hero) =>
        hero.CardData is not { } row
            ? []
            : MaterialKinds.Where(kind => kind.Use != m_CHAction && kind.Is(row)).Select(kind => NUtil.Localize(kind.Label));

    /// <summary>Opens the question's box when a hero of the pick concerns it. Asked or not, it is not asked again.</summary>
    private bool Ask(AskOption option, string messageKey, Func<NCardInstance, IEnumerable<string>> prefixes)
    {
        if (!IsOption(option))
            return false;
        ClearOption(option);
        if (m_CHUseList is not [_, ..])
            return false;
        var names = new List<NNameCount>();
        foreach (var hero in m_CHUseList)
        foreach (var prefix in prefixes(hero))
            CheckNameCount(names, hero.GetCardName(), prefix);
        var text = ConcatNameString(names);
        if (text.Length == 0)
            return false;
        NYNMessageBox.OpenMessageBox(NMessageBox.NotifyCaption, NUtil.Localize(messageKey, text), this, nameof(CheckOption));
        return true;
    }
}
