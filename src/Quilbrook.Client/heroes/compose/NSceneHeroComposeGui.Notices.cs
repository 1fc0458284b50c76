using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// What a composition may bring: the notice by grade and job, and the range of classes.
public partial class NSceneHeroComposeGui
{
    private const string ClassEntry = "[{0}]{1}[ffffff]";
    private const string ClassRange = "{0} ~ {1}";

    /// <summary>The key of the notice: two core heroes have their own, and so do owners from grade 4 on.</summary>
    public static string ComposeNotice(NCardInstance? owner, NCardInstance? material)
    {
        var grade = owner?.GetCardGrade() ?? 1;
        if (owner?.GetJobType() == NJobType.Core && material?.GetJobType() == NJobType.Core)
            return grade == Restriction.MaxCardGrade ? "Reborn_Notice_More4_Core" : "Reborn_Notice_Under4_Core";
        return grade < CardComposeDefine.CARD_COMPOSE_MIN_GRADE_NO_EVOLUTION ? "Reborn_Notice_Under4_Hero" : "Reborn_Notice_More4_Hero";
    }

    /// <summary>The range of classes that the result may have, each in its colour: the lower first; two of class SR may bring SRP.</summary>
    public static string ClassNotice(NCardInstance? owner, NCardInstance? material)
    {
        if (owner?.CardData?.m_CardClass is not { } first || material?.CardData?.m_CardClass is not { } second)
            return "";
        if (first == NCardClass.None || second == NCardClass.None)
            return "";
        return (first, second) == (NCardClass.SR, NCardClass.SR) ? Range(NCardClass.SR, NCardClass.SRP)
            : first == second ? Entry(first)
            : Range(first < second ? first : second, first < second ? second : first);

        static string Range(NCardClass low, NCardClass high) => string.Format(Invariant.Culture, ClassRange, Entry(low), Entry(high));

        static string Entry(NCardClass cls) =>
            string.Format(
                Invariant.Culture,
                ClassEntry,
                NUtil.ToRGBHex(NCardData.GetCardClassColor(cls)),
                NCardData.GetCardClassString(cls)
            );
    }
}
