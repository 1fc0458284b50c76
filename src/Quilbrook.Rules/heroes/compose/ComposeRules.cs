using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardComposeDefine;

namespace Quilbrook.Heroes;

/// <summary>What a composition brings: the grade of the reborn hero and the heroes that it may be.</summary>
public static class ComposeRules
{
    private static readonly uint[] MaterialGroups =
    [
        CardPotentialDefine.MATERIAL_CARD_GROUP_INDEX,
        CardSuccessorDefine.MATERIAL_CARD_GROUP_INDEX,
        CardTranscendenceDefine.CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX,
    ];

    /// <summary>Owners below grade 4 are reborn one grade higher; from grade 4 on, at their own grade.</summary>
    public static int ComposeResultGrade(int grade) => grade < CARD_COMPOSE_MIN_GRADE_NO_EVOLUTION ? grade + 1 : grade;

    /// <summary>The heroes that a composition may bring at the grade: those shown in the game, neither core nor made to be material.</summary>
    public static List<NCardData> ComposeCandidates(NDataManager data, int grade) =>
        [
            .. data.DATA_CARD_MAP.Values.Where(row =>
                row is { m_bShow: true, m_EnhanceAmp: <= 1, m_ExpAmp: <= 1 }
                && row.m_InitGrade == grade
                && row.m_JobType != NJobType.Core
                && !MaterialGroups.Contains((uint)row.m_CardGroup)
            ),
        ];
}
