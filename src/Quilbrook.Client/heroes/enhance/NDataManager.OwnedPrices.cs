using Quilbrook.Heroes;

namespace Quilbrook.Data;

/// <summary>What growing an owned hero costs, from the points that it and its materials hold.</summary>
public static partial class NDataManagerOwnedPrices
{
    extension(NDataManager)
    {
        public static int GetHeroEnhanceAddPoint(IEnumerable<NCardInstance?>? materials) =>
            (materials ?? []).Sum(hero => hero?.CardData is { } row ? (int)NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp) : 0);

        /// <param name="bAmpChcek">Counts each material's amplifier, without its fraction.</param>
        /// <param name="bResult">Prices the enhancement just made, from the points held before it.</param>
        public static int GetPriceHeroEnhanceGold(
            NCardInstance? owner,
            IEnumerable<NCardInstance?>? materials,
            bool bAmpChcek,
            bool bResult
        )
        {
            if (owner == null || materials == null)
                return 0;

            var offered = materials
                .OfType<NCardInstance>()
                .Sum(hero => (int)NCardData.EnhancePoint(hero.GetCardGrade()) * (bAmpChcek ? (int)(hero.CardData?.m_EnhanceAmp ?? 1) : 1));
            return NDataManager.GetPriceHeroEnhanceGold(
                owner.GetCardGrade(),
                bResult ? NEnhanceManager.sm_LastSelectEnhancePoint : owner.EnhancePoint,
                offered
            );
        }
    }
}
