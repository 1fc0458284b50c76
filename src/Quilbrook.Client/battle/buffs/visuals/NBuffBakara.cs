using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>A two-card draw between a caster and up to five enemies. Each hand scores the last digit of its sum.</summary>
public sealed class NBuffBakara : Component
{
    public const int CasterWins = 1;
    public const int EnemyWins = 2;

    /// <summary>The waits before the first card, the second card and the outcome.</summary>
    private static readonly float[] Pauses = [0.5f, 0.7f, 2];

    /// <summary>The widgets of all hands, which move into the battle's GUI while the game lasts.</summary>
    public Node? m_TableGui;

    public NAttachParent? m_MyAttach;
    public Node[] m_MyCardList = [];
    public Label[] m_MyLabelList = [];

    // One follower, set of cards and set of labels for each enemy slot.
    public NAttachParent[] m_EnemyAttachList = [];
    public Node[] m_EnemyCardObj1 = [],
        m_EnemyCardObj2 = [],
        m_EnemyCardObj3 = [],
        m_EnemyCardObj4 = [],
        m_EnemyCardObj5 = [];
    public Label[] m_txEnemy1 = [],
        m_txEnemy2 = [],
        m_txEnemy3 = [],
        m_txEnemy4 = [],
        m_txEnemy5 = [];

    /// <summary>The result of each enemy slot, 0 where nobody played; null until the outcome. A tie goes to the caster.</summary>
    public int[]? m_WinnerList;

    /// <summary>The caster's hand, then the enemies'.</summary>
    private Hand[] _hands = [];
    private int m_Step;
    private float m_ProcTime;

    public void InitBakara(IReadOnlyList<NPlayer?> enPlayerList, NPlayer castPlayer)
    {
        m_MyAttach?.SetAttachObj(castPlayer.Node);
        foreach (var (slot, follower) in m_EnemyAttachList.Index())
        {
            var enemy = enPlayerList.ElementAtOrDefault(slot).Live;
            follower.Node.Active = enemy != null;
            follower.SetAttachObj(enemy?.Node);
        }
    }

    public int[]? GetWinner() => m_WinnerList;

    protected override void OnStart()
    {
        _hands =
        [
            new(m_MyCardList, m_MyLabelList),
            new(m_EnemyCardObj1, m_txEnemy1),
            new(m_EnemyCardObj2, m_txEnemy2),
            new(m_EnemyCardObj3, m_txEnemy3),
            new(m_EnemyCardObj4, m_txEnemy4),
            new(m_EnemyCardObj5, m_txEnemy5),
        ];
        foreach (var card in _hands.SelectMany(hand => hand.Cards))
            card.Active = false;
        m_TableGui?.SetParent(NGameManager.sm_GameManager?.UI_Cam, keepWorld: false);
    }

    protected override void OnEnable() => m_TableGui.Live?.Active = true;

    protected override void OnDisable() => m_TableGui.Live?.Active = false;

    protected override void OnDestroy() => m_TableGui.Live?.Destroy();

    protected override void OnFrame()
    {
        if (m_MyAttach == null || m_Step == Pauses.Length || (m_ProcTime += Clock.Delta) < Pauses[m_Step])
            return;
        if (m_Step < Pauses.Length - 1)
            Deal(m_Step);
        else
            m_WinnerList = [.. m_EnemyAttachList.Select((_, slot) => IsSeated(slot) ? Winner(slot) : 0)];
        (m_Step, m_ProcTime) = (m_Step + 1, 0);
    }

    private bool IsSeated(int slot) => m_EnemyAttachList.ElementAtOrDefault(slot) is { Node.Active: true };

    private void Deal(int card)
    {
        foreach (var hand in _hands.Where((_, place) => place == 0 || IsSeated(place - 1)))
            hand.Deal(card);
    }

    private int Winner(int slot) => _hands[0].Score < _hands.ElementAtOrDefault(slot + 1)?.Score ? EnemyWins : CasterWins;

    private sealed record Hand(Node[] Cards, Label[] Labels)
    {
        public int Score { get; private set; }

        public void Deal(int card)
        {
            if (card >= Cards.Length)
                return;
            var number = Rng.Range(1, 10);
            Score = (Score + number) % 10;
            Cards[card].Active = true;
            Labels.ElementAtOrDefault(card)?.Text = number.ToString();
        }
    }
}
