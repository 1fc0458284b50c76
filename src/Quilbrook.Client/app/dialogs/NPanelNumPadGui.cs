/*
 * Open replaces any pad already showing, sets its bounds and shows the initial number. The buttons
 * change Num through Enter, which also refreshes the label, and OnClick_Ok hands the result to the
 * callback.
 */
namespace Quilbrook.App;

/// <summary>A number pad for a whole number between two bounds.</summary>
public partial class NPanelNumPadGui : NGuiBase
{
    public delegate void NotifyNumber(int number);

    public required Label m_lbCaption;
    public required Label m_lbSubCaption;
    public required Label m_lbNum;

    private NotifyNumber? m_NotifyNumber;

    public static NPanelNumPadGui? sm_Instance => Current<NPanelNumPadGui>.Instance;

    public string Caption { get; set; } = "";

    public string SubCaption { get; set; } = "";

    public int Min
    {
        get;
        set => field = Math.Max(value, 0);
    }

    /// <summary>
    /// Never below Min: a minimum of 5 with a maximum of 3 gives 5 for both.
    /// </summary>
    public int Max
    {
        get;
        set => field = Math.Max(value, Min);
    } = int.MaxValue;

    /// <summary>The result when the player enters nothing.</summary>
    public int InitNum
    {
        get;
        set => field = Maths.Clamp(value, Min, Max);
    }

    /// <summary>The number entered so far; 0 for none. The minimum is tested only on confirmation.</summary>
    public int Num
    {
        get;
        set => field = Maths.Clamp(value, 0, Max);
    }

    /// <summary>
    /// Min, Max and InitNum are assigned in that order because each setter clamps against the ones
    /// before it.
    /// </summary>
    public static void Open(string caption, string subCaption, NotifyNumber? notify, int initNum, int minNum, int maxNum)
    {
        if (Dialogs.Replace<NPanelNumPadGui>("bundle/gui/etc/NPanelNumPadGui.prefab") is not { } pad)
            return;
        (pad.Caption, pad.SubCaption, pad.m_NotifyNumber) = (caption, subCaption, notify);
        (pad.Min, pad.Max, pad.InitNum) = (minNum, maxNum, initNum);
        pad.InitGui();
    }

    /// <summary>
    /// Shows InitNum while Num stays 0, so the first digit replaces the number on display.
    /// </summary>
    public void InitGui() => (m_lbCaption.Text, m_lbSubCaption.Text, m_lbNum.Text) = (Caption, SubCaption, NUtil.Grouped(InitNum));

    public void UpdateNumString() => m_lbNum.Text = NUtil.Grouped(Num);

    public void OnClick_Num(int num)
    {
        // Appends as text: 12 and 3 give 123. A result too long for an int fails to parse and the
        // press is ignored, while one that parses is capped at Max.
        if (num >= 0 && Invariant.TryParse($"{Num}{num}", out int longer))
            Enter(longer);
    }

    /// <summary>
    /// The sum is taken as a long, so it cannot overflow before it is clamped.
    /// </summary>
    public void OnClick_AddNum(int num) => Enter((int)NUtil.Clamp((long)Num + num, 0, Max));

    public void OnClick_Max() => Enter(Max);

    public void OnClick_Clear() => Enter(0);

    public void OnClick_Back()
    {
        // With nothing entered, the label keeps showing the initial number.
        if (Num != 0)
            Enter(Num / 10);
    }

    public void OnClick_Ok()
    {
        // An entered 0 counts as no entry and also gives InitNum.
        if (Num < 1)
            Num = InitNum;
        // With a minimum of 10, an entered 4 brings up the message and the pad stays open.
        if (Num < Min)
        {
            NOkMessageBox.Notify("NumPad_NeedOverMin", NUtil.Grouped(Min));
            return;
        }
        m_NotifyNumber?.Invoke(Num);
        OnClick_Close();
    }

    private void Enter(int number)
    {
        Num = number;
        UpdateNumString();
    }
}
