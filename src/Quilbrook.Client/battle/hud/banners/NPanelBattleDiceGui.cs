namespace Quilbrook.Battle;

/// <summary>A die whose animator rolls the number that it is given.</summary>
public partial class NPanelBattleDiceGui : Component
{
    public Node? m_DiceObj;

    /// <summary>The animator's parameter for the number.</summary>
    public string m_MecaniName = "";

    private int m_DiceNum;

    public int DiceNum
    {
        get => m_DiceNum;
        set
        {
            m_DiceNum = value;
            if (Node.Active && value != 0)
                m_DiceObj?.Get<Animator>()?.SetInt(m_MecaniName, value);
        }
    }

    protected override void OnDestroy() => Node.Destroy();
}
