namespace Quilbrook.Engine;

/// <summary>A way out of the state on its node or, on the controller's own node, out of any state.</summary>
public sealed class Transition : Component
{
    private Condition[]? conditions;

    public string To { get; set; } = "";

    /// <summary>Comparisons that must all hold, such as "skill_Idx = 3, speed > 0.1, death != 1". A bool is 0 or 1.</summary>
    public string When { get; set; } = "";

    /// <summary>Waits until the state has run to its end.</summary>
    public bool AtEnd { get; set; }

    /// <summary>Seconds over which the old pose gives way to the new one. The state itself changes at once.</summary>
    public float Blend { get; set; } = 0.12f;

    internal bool HoldsFor(Animator animator)
    {
        foreach (var condition in conditions ??= ParseConditions(When))
        {
            if (!condition.HoldsFor(animator.GetFloat(condition.Parameter)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// In a plain loop into an array of the parts' length, where the query's conversion made an empty transition's
    /// conditions the runtime's shared empty array, whose type compiled on the window's thread at the first such transition.
    /// </summary>
    private static Condition[] ParseConditions(string text)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var parsed = new Condition[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            parsed[i] = Condition.Parse(parts[i]);
        return parsed;
    }

    private readonly record struct Condition(string Parameter, string Comparison, float Value)
    {
        public static Condition Parse(string text) =>
            text.Split(' ') is [var parameter, var comparison and ("=" or "!=" or ">" or "<"), var value]
                ? new(parameter, comparison, Invariant.Parse<float>(value))
                : throw new FormatException($"'{text}' is not a condition.");

        public bool HoldsFor(float actual) =>
            Comparison switch
            {
                "=" => actual == Value,
                "!=" => actual != Value,
                ">" => actual > Value,
                _ => actual < Value,
            };
    }
}
