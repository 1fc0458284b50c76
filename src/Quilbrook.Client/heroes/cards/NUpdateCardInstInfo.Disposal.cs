using static Quilbrook.Heroes.HeroRefusal;

namespace Quilbrook.Heroes;

// Picking heroes to sell or to decompose.
public partial class NUpdateCardInstInfo
{
    private static readonly HeroRefusal[] Sale =
    [
        Leader("Message_Hero_Sell_0005"),
        Sent("Message_Hero_Sell_0004"),
        Training("Message_Hero_Sell_0008"),
        Mercenary("Message_Hero_Sell_0009"),
    ];

    private static readonly HeroRefusal[] Decomposition =
    [
        Leader("Message_Hero_Decomposition_0005"),
        Sent("Message_Hero_Decomposition_0004"),
        Training("Message_Hero_Decomposition_0008"),
        Mercenary("Message_Hero_Decomposition_0009"),
    ];

    // The deck screens of the modes word one refusal each differently.
    private static readonly HeroRefusal[] RaidSale = [.. Sale[..2], Training(), Sale[3]];
    private static readonly HeroRefusal[] DeckDecomposition = [Leader("Message_Hero_Decomposition_0008"), .. Decomposition[1..]];

    /// <summary>Puts the hero on the open sell or decomposition panel, or takes it off. False when neither is open.</summary>
    private bool PickForDisposal(NCardInstance hero, HeroRefusal[] notSold, HeroRefusal[] notDecomposed)
    {
        if (NHeroSellInfoGui.sm_Instance is { } sale)
            Pick(notSold, () => sale.AddSellHeroInfo(hero, false), sale.RemoveSellHeroInfo);
        else if (NHeroDecompositionGui.sm_Instance is { } decomposition)
            Pick(notDecomposed, () => decomposition.AddDecompositionHeroInfo(hero), decomposition.RemoveDecompositionHeroInfo);
        else
            return false;
        return true;

        void Pick(HeroRefusal[] refusals, Func<bool> add, Action<ulong> remove) =>
            PickMaterial(
                hero,
                refusals,
                () =>
                {
                    var wasSelected = m_Selected;
                    if (wasSelected)
                        remove(hero.Card_Seq);
                    SetSelected(!wasSelected && add(), true);
                }
            );
    }
}
