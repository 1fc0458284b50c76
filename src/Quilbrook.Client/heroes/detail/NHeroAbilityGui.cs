using Quilbrook.Battle;

namespace Quilbrook.Heroes;

/// <summary>Six stats of the hero on show: each with what its lasting bonuses add.</summary>
public partial class NHeroAbilityGui : Component
{
    public Label? m_HP;
    public Label? m_MP;
    public Label? m_AD;
    public Label? m_AP;
    public Label? m_Def;
    public Label? m_Reg;
    public NAbilityBase? mNAbilityBase;

    public NAbilityBase? Ability
    {
        set
        {
            mNAbilityBase = value;
            if (Node.ActiveInHierarchy)
                StartUpdateGuiCo();
        }
    }

    public void StartUpdateGuiCo() => StartRoutine(UpdateGuiCo());

    protected override void OnEnable() => StartUpdateGuiCo();

    private IEnumerator UpdateGuiCo()
    {
        if (mNAbilityBase is not { } stats)
            yield break;
        Write(m_HP, stats.GetLifeMax() + stats.GetLifeAdd(null, 0));
        Write(m_MP, stats.GetManaMax() + stats.GetManaAdd(null, 0));
        Write(m_AD, stats.GetAdMax() + stats.GetAdAdd(null, 0));
        Write(m_AP, stats.GetApMax() + stats.GetApAdd(null, 0));
        Write(m_Def, stats.GetArmorMax() + stats.GetArmorAdd(null, 0));
        Write(m_Reg, stats.GetResistMax() + stats.GetResistAdd(null, 0));
    }

    private static void Write(Label? label, long value) => label?.Text = value.ToString(Invariant.Culture);
}
