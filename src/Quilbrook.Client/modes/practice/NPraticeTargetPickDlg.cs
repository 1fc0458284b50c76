/*
 * Lets the player put together the practice's enemy team. OnStart stops time, shows the present
 * enemies in their places and starts listing the heroes of the chosen grade; SetEnemyTroops and
 * PopEnemyCard fill and empty the places. OnClick_SpawnEnemy turns the places into new heroes,
 * hands them to the practice manager and starts the respawn there. Closing sets time running again
 * unless the tactical system is open. The listing runs over many frames, so it is stopped before
 * another begins.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// Picks the practice's enemies from the book's heroes of one grade, at a level and an enhancement of the player's
/// choosing. The battle stands still while it is open.
/// </summary>
public partial class NPraticeTargetPickDlg : NAddScrollViewItem
{
    public required Label m_txHeroLevel;
    public required Label m_txHeroEnhance;
    public required Label m_txEnemyGrade;
    public required Label m_txEnemyLevel;
    public required Label m_txEnemyEnhance;
    public Label? m_txEnemyTranscendence;

    /// <summary>Says why the list is empty when no hero of the grade can be fielded.</summary>
    public Node? m_NoneOfGrade;
    /// <summary>
    /// The starting choice; the buttons keep the grade within 1 to 6, the level within 1 to 30 and
    /// the enhancement within 0 to 5.
    /// </summary>
    public int m_EnemyGrade = 5;
    public int m_EnemyLevel = 30;
    public int m_EnemyEnhance = 5;

    /// <summary>The enemy's places, the first deck slot's first.</summary>
    public NUpdateCardInstInfo[] m_SpawnTarget = [];

    /// <summary>The routine that is filling the list, so that a new one can stop it first.</summary>
    private Routine? listing;

    public static NPraticeTargetPickDlg? sm_Instance => Current<NPraticeTargetPickDlg>.Instance;

    private static NPracticeManager? Practice => NPracticeManager.sm_Instance;

    /// <summary>
    /// Puts a hero in the first free place. A second hero of the same card group is refused, and
    /// with all places taken nothing happens.
    /// </summary>
    public void SetEnemyTroops(NCardData row)
    {
        if (m_SpawnTarget.Any(slot => slot.Card_Data?.m_CardGroup == row.m_CardGroup))
            return;
        if (m_SpawnTarget.FirstOrDefault(slot => slot.Card_Data is null) is { } free)
            free.Card_Data = row;
    }

    public void PopEnemyCard(NUpdateCardInstInfo slot)
    {
        slot.Card_Inst = null;
        // A place counts as free when its Card_Data is null, so this must be cleared along with
        // the instance.
        slot.Card_Data = null;
    }

    public void SetEnemyGrade(int step)
    {
        m_EnemyGrade = Stepped(m_EnemyGrade, step, 1, 6);
        WriteLabels();
        // The list shows a single grade, so it has to be built again.
        RelistHeroes();
    }

    /// <summary>
    /// The level plays no part in which heroes are listed, so the list stays.
    /// </summary>
    public void SetEnemyLevel(int step)
    {
        m_EnemyLevel = Stepped(m_EnemyLevel, step, 1, 30);
        WriteLabels();
    }

    public void SetEnemyEnhance(int step)
    {
        m_EnemyEnhance = Stepped(m_EnemyEnhance, step, 0, 5);
        WriteLabels();
        RelistHeroes();
    }

    public void SeHeroLevel(int step)
    {
        // An unset level of 0 becomes 1 with a step either way: up gives 1, and down gives -1,
        // which is clamped to 1.
        if (NSession.sm_Session is { } session)
            session.m_SelectCardLevel = Stepped(session.m_SelectCardLevel, step, 1, 30);
        WriteLabels();
    }

    public void SetHeroEnhance(int step)
    {
        if (NSession.sm_Session is { } session)
            session.m_SelectCardEnhance = Stepped(session.m_SelectCardEnhance, step, 0, 5);
        WriteLabels();
    }

    /// <summary>The chosen heroes, at the level and enhancement set, take the enemy's side.</summary>
    public void OnClick_SpawnEnemy()
    {
        if (NSceneGameRootGui.sm_Instance?.m_TgTactical is { Value: true } tactical)
            tactical.Value = false;
        if (Practice is { } practice)
        {
            practice.m_EnemyDeckList.Clear();
            // The index counts empty places too: a hero in the third place gets deck slot 3 even
            // if the second is empty.
            foreach (var (index, slot) in m_SpawnTarget.Index())
            {
                if (slot.Card_Data is { } row)
                    practice.m_EnemyDeckList.Add(Enemy(row, index));
            }
            // With no hero chosen there is just a notice, and no respawn begins.
            if (practice.m_EnemyDeckList is [])
                NOkMessageBox.Notify("Message_Pratice_No_Enemy_Troop");
            else
                practice.StartRoutine(practice.SpawnEnemyCo(0));
        }
        OnClick_Close();
    }

    public override void OnClick_Close()
    {
        // OnStart set the time scale to 0. An open tactical system keeps the scale as it is;
        // otherwise the speed depends on whether a game manager exists.
        if (NTacticalSystemGui.sm_Instance?.IsOpenTacticalSystem() != true)
        {
            NSession.TimeScale = NGameManager.sm_GameManager is not null
                ? NConstantsCS.GameSetting.Acceleration
                : NConstantsCS.GameSetting.DefAcceleration;
        }
        base.OnClick_Close();
    }

    /// <summary>
    /// Builds a hero from its table row. Level and enhancement are stored as points, so both are
    /// converted, and the place's index becomes a deck slot counted from 1.
    /// </summary>
    private NCardInstance Enemy(NCardData row, int index)
    {
        var hero = new NCardInstance(row)
        {
            Card_Seq = (ulong)(Rng.Range(0, short.MaxValue) + Clock.Frame),
            m_CardExp = NDataManager.GetCardLevelExp(m_EnemyLevel, m_EnemyGrade),
            EnhancePoint = NCardData.Enhance2EnhancePoint(row.m_InitGrade, m_EnemyEnhance),
        };
        var (troopType, troopNo) = (NCardManager.SelectedTroopType, NCardManager.SelectedTroop);
        hero.SetDeckSlotPos(troopType, troopNo, (byte)(index + 1));
        // Potential is given at level 1, and only if that content is unlocked, the hero's grade is
        // 4 or higher and its row names a potential skill.
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Potential) && hero.GetCardGrade() > 3 && row.m_PotentialSkillDataId > 0)
            hero.PotentialTotalPoint = NCardPotentialManager.PotentialLevel2Point(hero.GetCardGrade(), 1);
        return hero;
    }

    /// <summary>Lists the heroes again; a listing still under way is stopped first, so that none is listed twice.</summary>
    private void RelistHeroes()
    {
        StopRoutine(listing);
        // A stopped listing never reaches its own closing call, so its message is closed here.
        NPopupMessageBox.ClosePopupMessageBox();
        listing = StartRoutine(ListHeroesCo());
    }

    /// <summary>One hero of the grade a frame: those the account has owned, or any for staff.</summary>
    private IEnumerator ListHeroesCo()
    {
        NPopupMessageBox.OpenPopupMessageBox(NUtil.Localize("Message_Pratice_Collecting_Hero"), showSpiral: true);
        yield return null;
        ClearScrollView();
        m_NoneOfGrade?.Active = false;
        var listed = 0;
        // Walks a copy, as the loop pauses between heroes and the table could change meanwhile.
        foreach (var row in NDataManager.sm_Instance?.DATA_CARD_MAP.Values.ToList() ?? [])
        {
            if (row.m_InitGrade != m_EnemyGrade || !row.IsShowCard)
                continue;
            if (!NUserInstance.IsCommander && NUserInstance.sm_Instance?.IsExistedCardData(row.m_CardIndex) != true)
                continue;
            AddItemSelf<NUpdateCardInstInfo>()?.Card_Data = row;
            listed++;
            // Spreads the making of the items over frames; skipped rows cost no frame.
            yield return null;
        }
        // Decided after the whole table has been read, since the count is not final before.
        m_NoneOfGrade?.Active = listed == 0;
        ResetPosition();
        NPopupMessageBox.ClosePopupMessageBox();
    }

    private void WriteLabels()
    {
        (m_txEnemyGrade.Text, m_txEnemyLevel.Text, m_txEnemyEnhance.Text) = ($"{m_EnemyGrade}", $"{m_EnemyLevel}", $"+{m_EnemyEnhance}");
        if (NSession.sm_Session is { } session)
        {
            // The hero screens leave the level unset: the heroes fight as they are.
            m_txHeroLevel.Text = session.m_SelectCardLevel < 1 ? NUtil.Localize("Practice_AsTheyAre") : $"{session.m_SelectCardLevel}";
            m_txHeroEnhance.Text = $"+{session.m_SelectCardEnhance}";
        }
    }

    /// <summary>
    /// Just the sign of the step matters: 1 or more goes up by one, anything else, 0 included, goes
    /// down by one. At a limit the value stays, so 30 stepped up within 1 to 30 is still 30.
    /// </summary>
    private static int Stepped(int value, int step, int min, int max) => Maths.Clamp(value + (step >= 1 ? 1 : -1), min, max);

    protected override void OnStart()
    {
        base.OnStart();
        // Holds the battle until OnClick_Close restores the speed.
        NSession.TimeScale = 0;
        if (Practice is { } practice && m_SpawnTarget is [_, ..])
        {
            var (troopType, troopNo) = (NCardManager.SelectedTroopType, NCardManager.SelectedTroop);
            foreach (var enemy in practice.m_EnemyDeckList)
            {
                var slot = enemy.GetDeckSlotPos(troopType, troopNo);
                // Slot 0 means no place in this troop, and a slot beyond the dialog's places
                // cannot be shown; both are passed over.
                if (slot >= 1 && slot <= m_SpawnTarget.Length)
                    m_SpawnTarget[slot - 1].Card_Inst = enemy;
            }
        }
        WriteLabels();
        RelistHeroes();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Destroying the dialog in the middle of a listing would otherwise leave its message open.
        NPopupMessageBox.ClosePopupMessageBox();
    }
}
