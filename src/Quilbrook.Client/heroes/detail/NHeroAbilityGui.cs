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

    public void StartUpdateGuiCo() => StartRoutine(UpdateGuiCo());

    protected override void OnEnable() => StartUpdateGuiCo();

    private static void Write(Label? label, long value) => label?.Text = value.ToString(Invariant.Culture);
}
