namespace Quilbrook.Realm;

/// <summary>Formations and skill macros. Who stands where is written in each hero's own record.</summary>
public sealed class Decks : PlayerState
{
    public const int Size = 5;

    public NetTroopsDisposition Formations = new();
    public List<NetSkillMacroData> Macros = [];

    /// <summary>The heroes of one deck, in the order of their slots.</summary>
    public List<NetCardInfo> Members(TroopType type, NTroopsNo no) =>
        [.. Owner.Heroes.All.Where(hero => hero.GetDeckSlotPos(type, no) > 0).OrderBy(hero => hero.GetDeckSlotPos(type, no))];

    /// <summary>Gives every deck the first formation, and every formation its first level.</summary>
    public void ResetFormations()
    {
        foreach (var field in typeof(NetTroopsDisposition).GetFields())
            field.SetValue(Formations, Convert.ChangeType(1, field.FieldType));
    }
}
