namespace Quilbrook.Heroes;

/// <summary>
/// A hero's six main stats as a hexagon: each corner runs from the centre towards its outer mark, as far as the stat
/// goes towards the most that a hero of its grade may have.
/// </summary>
public partial class NAbilityGraph : Component
{
    // The most of each stat, by grade from 1; the critical chance in percent.
    public float[] valueMaxAbilityAD = [];
    public float[] valueMaxAbilityAP = [];
    public float[] valueMaxAbilityLife = [];
    public float[] valueMaxAbilityCritical = [];
    public float[] valueMaxAbilityMagicRegist = [];
    public float[] valueMaxAbilityAttackRegist = [];

    public Label? labelAbilityAD;
    public Label? labelAbilityAP;
    public Label? labelAbilityLife;
    public Label? labelAbilityCritical;
    public Label? labelAbilityMagicRegist;
    public Label? labelAbilityAttackRegist;

    // The outer mark of each corner, where a stat at its most reaches.
    public Node? maxAttackDamage;
    public Node? maxMagicDamage;
    public Node? maxLife;
    public Node? maxCritical;
    public Node? maxMagicRegist;
    public Node? maxAttackRegist;

    // Markers that follow the hero's corners.
    public Node? userAttackDamage;
    public Node? userMagicDamage;
    public Node? userLife;
    public Node? userCritical;
    public Node? userMagicRegist;
    public Node? userAttackRegist;

    public Polygon? graphMesh;

    /// <summary>A stat at or above the most fills its corner; one below 1 leaves it at the centre.</summary>
    public static float Ratio(long value, float max) =>
        max <= value ? 1
        : value < 1 ? 0
        : value / max;

    public static float PercentRatio(float value, float max) =>
        value >= max ? 1
        : value <= 0 ? 0
        : value / max;
}
