using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The dice board's page: a ring of cells with their rewards, the player's token, the dice held and the throw button. The
/// server decides each throw; the page rolls the die and walks the token to the cell reached, and on along its jumps.
/// </summary>
public partial class NEventDiceGui : NEventPage
{
    private const int Start = 1;
    private const float RollWait = 3;

    public required Label m_TxEventTime;
    public Node?[] m_DiceBlockList = [];
    public required Template m_CardInfoPrefab;
    public required Template m_ItemInfoPrefab;
    public Template? m_RollDicePrefab;
    public required Widget m_Board;
    public required Node m_PlayerObj;
    public required Label m_TxDice;
    public required Sprite m_SpBtnDice;
    public float m_PlayerSpeed = 10;
    public SoundClip? m_MoveBlockSound;
    public SoundClip? m_ArriveBlockSound;
    public int m_MoveFrom = -1;
    public int m_MoveTo = -1;
    public bool m_MoveDirect;
    public bool m_InitDice;
    public int m_LastMovePos;
    public int m_CompletionRewardID;

    /// <summary>From the throw's reply until the token rests: throws are ignored and no second roll starts for the result.</summary>
    public bool IsRolling { get; private set; }

    /// <summary>A throw has been sent and its reply has not come.</summary>
    public bool WaitForServer { get; set; }

    private int BoardSize => m_DiceBlockList.Length;

    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.DiceGame);

    protected override void OnStart()
    {
        if ((m_EventInfo = Record) is { } info)
        {
            m_LastMovePos = info.UserData3;
            m_TxEventTime.Text = EventPeriod.Dates(info);
        }
        UpdateGui();
    }

    public override void UpdateGui()
    {
        PlaceRewards();
        if ((m_EventInfo = Record) is not { } info)
            return;
        WaitForServer = false;
        m_TxDice.Text = NUtil.Localize("Tag_Event_Dice", info.UserData1);
        if (IsRolling)
            return;
        if (info.UserData3 > 0 && info.UserData3 != m_LastMovePos)
            StartRoutine(RollDiceCo(m_LastMovePos, info.UserData3));
        else
            MovePlayer(info.UserData2, info.UserData2, false);
    }

    /// <summary>Each cell but the start shows its reward, once for the page.</summary>
    private void PlaceRewards()
    {
        if (m_InitDice || NDataManager.sm_Instance is not { } data)
            return;
        m_InitDice = true;
        for (var n = Start + 1; n <= BoardSize; n++)
        {
            if (data.FindDiceEventData(n) is not { } row || m_DiceBlockList[n - 1] is not { } block)
                continue;
            if (NDataManager.CreateRewardGui(data.FindRewardData(row.m_RewardId), m_CardInfoPrefab, m_ItemInfoPrefab) is { } slot)
            {
                slot.SetParent(block, keepWorld: false);
                slot.LocalPosition = Vector3.Zero;
            }
        }
    }

    /// <summary>Where a cell lies on the board; the origin for a cell that is not there.</summary>
    public Vector3 GetBlockPos(int block) =>
        block >= 1 && block <= BoardSize && m_DiceBlockList[block - 1] is { } node ? node.LocalPosition : Vector3.Zero;

    public void MovePlayer(int from, int to, bool diect)
    {
        m_MoveDirect = diect;
        if (from == to)
            m_MoveFrom = -1;
        else
        {
            (m_MoveFrom, m_MoveTo) = (from, to);
            m_SpBtnDice.Alpha = 0.5f;
        }
        m_PlayerObj.LocalPosition = GetBlockPos(from);
        if (Record is { } info)
            (m_LastMovePos, info.UserData3) = (to, to);
    }

    /// <summary>Shows the die's number, then walks the token from the cell it stood on to the one reached.</summary>
    public IEnumerator RollDiceCo(int from, int to)
    {
        IsRolling = true;
        m_SpBtnDice.Alpha = 0.5f;
        if (m_RollDicePrefab is not null && NManagerBase.sm_BaseInstance?.CreateGui(m_RollDicePrefab) is { } overlay)
        {
            if (overlay.Get<NEventDiceRollGui>() is { } roll)
            {
                roll.m_DiceNum = to - from + (to < from ? BoardSize : 0);
                roll.CentreOn(m_Board);

                // The die beside the throw button keeps the face of the last throw.
                m_SpBtnDice.SpriteName = NEventDiceRollGui.FaceOf(roll.m_DiceNum);
            }
            yield return Wait.Seconds(RollWait);
        }
        MovePlayer(from, to, false);
        if (m_MoveFrom < 0)
            Rest();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MoveFrom < 0)
            return;
        var next = m_MoveDirect ? m_MoveTo : m_MoveFrom + 1;
        if (next > BoardSize)
            next = Start;
        var step = m_PlayerSpeed * Clock.Delta;
        var towards = GetBlockPos(next) - m_PlayerObj.LocalPosition;
        var distance = towards.Length;
        if (step > distance)
        {
            if (next == m_MoveTo)
            {
                Arrive(next);
                return;
            }
            m_MoveFrom = next;
            NAudioManager.sm_Instance?.Play(m_MoveBlockSound, Vector3.Zero, "MoveBlockSound");
        }
        if (step > 0)
            m_PlayerObj.LocalPosition += distance > 0 ? towards / distance * step : towards;
    }

    /// <summary>The token has come to the move's cell: the reward is told once per throw, then the cell's jump, if any, follows.</summary>
    private void Arrive(int block)
    {
        m_PlayerObj.LocalPosition = GetBlockPos(block);
        m_MoveFrom = -1;
        if (m_EventInfo is { } info && (info.UserData5 > 0 || info.UserData6 > 0))
        {
            NNotice.Show("Message_Achievement_Send_Post");
            m_EventInfo = null;
        }
        if (NDataManager.sm_Instance?.FindDiceEventData(block) is { m_JumpId: > 0 } row)
            MovePlayer(block, row.m_JumpId, true);
        else
            Rest();
        NAudioManager.sm_Instance?.Play(m_ArriveBlockSound, Vector3.Zero, "ArriveBlockSound");
    }

    private void Rest()
    {
        m_SpBtnDice.Alpha = 1;
        IsRolling = false;
    }

    public void OnClick_RollDice()
    {
        if (m_MoveFrom >= 0 || IsRolling || WaitForServer || Record is not { } info)
            return;
        if (info.UserData1 < 1)
        {
            NOkMessageBox.Notify("Tag_Event_Dice_No_Ticket");
            return;
        }
        WaitForServer = true;
        NSession.Request(session => session.Process_EventThrowDice(this));
    }

    public void OnClick_FinishReward()
    {
        var dialog = Dialogs.Open<NEventDiceRewardGui>(NConstants.NEventDiceRewardGui_Path);
        if (NDataManager.sm_Instance?.FindDiceEventData(Start) is { } row)
            dialog?.UpdateGui(row);
    }
}
