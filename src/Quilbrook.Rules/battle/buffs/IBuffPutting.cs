namespace Quilbrook.Battle;

/// <summary>
/// What a buff's being put on a unit asks of the one that puts it: the kind's answers to a second application, and what the
/// buff hears and sets off as it begins. The stat block on the field hands the moment to the buff's rule and shows it; a unit
/// of no field answers from the kinds alone. A struct, passed as a type argument, so that putting a buff on allocates nothing.
/// </summary>
public interface IBuffPutting<TBuff>
    where TBuff : BuffStats
{
    /// <summary>The unit's buff of the same kind hears that the kind is put on again; false refuses the newcomer.</summary>
    bool Again(TBuff existing);

    /// <summary>The unit's buff of the same kind has gained a stack.</summary>
    void StacksUp(TBuff existing);

    /// <summary>Tells the new buff whose it is, who gave it and whom and where it is about, before its numbers are set.</summary>
    void Introduce(TBuff buff);

    /// <summary>The new buff begins.</summary>
    void Begin(TBuff buff);

    /// <summary>A buff that begins and ends at once ends.</summary>
    void End(TBuff buff);

    /// <summary>The unit's buffs hear of the newcomer or of the new stack.</summary>
    void Added(TBuff buff);
}
