using Quilbrook.Battle;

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

    private NAbilityBase? m_Ability;

    public NAbilityBase? Ability
    {
        get => m_Ability;
        set
        {
            m_Ability = value;
            if (Node.ActiveInHierarchy)
                UpdateAbilityGraph();
        }
    }

    public void UpdateAbilityGraph()
    {
        if (graphMesh is not { } mesh)
            return;
        mesh.Node.Active = true;
        mesh.Node.Get<TweenScale>()?.Restart();
        var corners = mesh.Points;
        if (m_Ability is { } stats && Stats(stats) is { } rows)
        {
            foreach (var (vertex, value, max, label, mark, marker, percent) in rows)
            {
                label?.Text = percent ? $"{value}%" : $"{(long)value}";
                var ratio = percent ? PercentRatio(value, max) : Ratio((long)value, max);
                if (mark is null)
                    continue;
                var point = mark.LocalPosition * ratio;
                marker?.LocalPosition = point;
                if (vertex < corners.Length)
                    corners[vertex] = new Vector2(point.X, point.Y);
            }
        }
        mesh.Points = corners;
    }

    /// <summary>A stat at or above the most fills its corner; one below 1 leaves it at the centre.</summary>
    public static float Ratio(long value, float max) =>
        max <= value ? 1
        : value < 1 ? 0
        : value / max;

    public static float PercentRatio(float value, float max) =>
        value >= max ? 1
        : value <= 0 ? 0
        : value / max;

    /// <summary>Each corner's stat, with the most of the hero's grade; null when a grade has no entry.</summary>
    private (int Vertex, float Value, float Max, Label? Label, Node? Mark, Node? Marker, bool Percent)[]? Stats(NAbilityBase stats)
    {
        var grade = (stats.m_CardInst?.GetCardGrade() ?? 0) - 1;
        float[][] limits =
        [
            valueMaxAbilityMagicRegist,
            valueMaxAbilityLife,
            valueMaxAbilityAD,
            valueMaxAbilityAP,
            valueMaxAbilityAttackRegist,
            valueMaxAbilityCritical,
        ];
        if (grade < 0 || Array.Exists(limits, limit => grade >= limit.Length))
            return null;
        return
        [
            (
                0,
                stats.GetResistMax() + stats.GetResistAdd(null, 0),
                limits[0][grade],
                labelAbilityMagicRegist,
                maxMagicRegist,
                userMagicRegist,
                false
            ),
            (1, stats.GetLifeMax() + stats.GetLifeAdd(null, 0), limits[1][grade], labelAbilityLife, maxLife, userLife, false),
            (2, stats.GetAdMax() + stats.GetAdAdd(null, 0), limits[2][grade], labelAbilityAD, maxAttackDamage, userAttackDamage, false),
            (3, stats.GetApMax() + stats.GetApAdd(null, 0), limits[3][grade], labelAbilityAP, maxMagicDamage, userMagicDamage, false),
            (
                4,
                stats.GetArmorMax() + stats.GetArmorAdd(null, 0),
                limits[4][grade],
                labelAbilityAttackRegist,
                maxAttackRegist,
                userAttackRegist,
                false
            ),
            // The stat block keeps the critical chance in percent already.
            (
                5,
                stats.GetFatalChanceMax() + stats.GetFatalChanceAdd(null, 0),
                limits[5][grade],
                labelAbilityCritical,
                maxCritical,
                userCritical,
                true
            ),
        ];
    }
}
