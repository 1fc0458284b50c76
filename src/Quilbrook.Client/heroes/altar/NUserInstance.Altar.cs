using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

// The heroes' part of the day's counts: whether an offering can be made at the angel altar today.
public partial class NUserInstance
{
    /// <summary>Today's offering is open and the roster holds enough heroes of the grade it takes.</summary>
    public bool IsPossibleAngelAtlarCount =>
        !IsLockContent(NPolicyLockContent.AngelAtlar)
        && IsEixstAngelAtlarCount
        && NCardTroopInven
            .sm_Instance?.TroopDic.GetDeckCardList()
            .Count(hero => hero.GetCardGrade() == CardSacrificeDefine.MATERIAL_CARD_GRADE) >= CardSacrificeDefine.MATERIAL_CARD_COUNT;
}
