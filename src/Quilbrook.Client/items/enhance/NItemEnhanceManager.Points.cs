using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The enhance points of the items on the screen; the rules are in ItemEnhancePoints.
public partial class NItemEnhanceManager
{
    public static uint EPFactor(int grade) => ItemEnhancePoints.EPFactor(grade);

    public static uint EPFactorXAmp(int grade, float amplifier) => ItemEnhancePoints.EPFactorXAmp(grade, amplifier);

    public static uint E2EP(NItemGroup group, int grade, uint level) => ItemEnhancePoints.E2EP(group, grade, level);

    public static uint EP2E(NItemGroup group, int grade, uint points) => ItemEnhancePoints.EP2E(group, grade, points);

    public static bool IsEnhancePossible(NItemGroup group, int grade, uint points) =>
        ItemEnhancePoints.IsEnhancePossible(group, grade, points);

    public static uint GetRemaindEnhancePoint(NItemGroup group, int grade, uint points) =>
        ItemEnhancePoints.GetRemaindEnhancePoint(group, grade, points);

    public static void EnhanceCalculator(NItemGroup group, int grade, uint points, out uint level, out float fraction) =>
        ItemEnhancePoints.EnhanceCalculator(group, grade, points, out level, out fraction);

    public static uint GetItemEnhancePoint(NItemData? material) => ItemEnhancePoints.GetItemEnhancePoint(material);

    public static uint GetItemEnhancePoint(NItemInstance? material) => GetItemEnhancePoint(material?.m_ItemData);

    /// <summary>What a chosen material brings: an enhancement spends a stack whole, so each of its pieces counts.</summary>
    public static long GetStackEnhancePoint(NItemInstance material) =>
        (long)GetItemEnhancePoint(material) * Math.Max(1, material.m_ItemCount);
}
