using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>The die rolling over the board: it tumbles, then shows the number thrown and goes.</summary>
public partial class NEventDiceRollGui : NGuiBase
{
    /// <summary>Seconds that each face shows while the die tumbles.</summary>
    private const float TumbleFaceTime = 0.08f;

    public Animator? m_DiceAni;
    public Sprite? m_SpFace;
    public required Widget m_Die;
    public required Label m_TxDiceNum;
    public SoundClip? m_DiceRollSound;
    public float m_PresentTime;
    public int m_DiceNum;

    protected override void OnStart()
    {
        base.OnStart();
        m_DiceAni?.SetInt("skill_Idx", m_DiceNum);
        NAudioManager.sm_Instance?.Play(m_DiceRollSound, Vector3.Zero, "DiceRollSound");
        m_TxDiceNum.Node.Active = false;
        StartRoutine(RollDiceCo());
    }

    /// <summary>
    /// Stands the die over the middle of the board and at the board's scale, as the board's page lies beside the event window's
    /// tabs and may be shown smaller, while the veil still covers the whole screen.
    /// </summary>
    public void CentreOn(Widget board)
    {
        m_Die.Reposition();
        if (m_Die.Node.Parent is not { } veil)
            return;
        var centre = veil.InverseTransformPoint(board.Node.Position);
        var scale = board.Node.WorldScale.X / veil.WorldScale.X;
        m_Die.Offset = new Vector2(centre.X, centre.Y);
        m_Die.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The sprite of a die's face with so many pips, or of a blank one for a number that no face has.</summary>
    public static string FaceOf(int pips) => pips is >= 1 and <= 6 ? $"dice_face_{pips}" : "dice_blank";

    public IEnumerator RollDiceCo()
    {
        for (var (tumbled, face) = (0f, 1); tumbled < 0.8f * m_PresentTime; tumbled += TumbleFaceTime, face = face % 6 + 1)
        {
            m_SpFace?.SpriteName = FaceOf(face);
            yield return Wait.Seconds(Math.Min(TumbleFaceTime, 0.8f * m_PresentTime - tumbled));
        }
        m_SpFace?.SpriteName = FaceOf(m_DiceNum);
        m_TxDiceNum.Text = $"{m_DiceNum}";
        m_TxDiceNum.Node.Active = true;
        if (m_PresentTime > 0)
            yield return Wait.Seconds(0.2f * m_PresentTime);
        OnClick_Close();
    }
}
