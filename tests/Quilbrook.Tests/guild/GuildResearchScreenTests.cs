/*
 * Checks what guild research shows and refuses: the laboratory cards, the skill tree and the
 * dialog that speeds up a running research. Some tests only compare what a static method returns.
 * The others put laboratories and skills into the shared NGuildInven, open a dialog by its bundle
 * path and read its fields or the texts on screen. The store has to be filled before a dialog
 * opens or updates, and Settle has to run before Texts is read, so that the frames a dialog needs
 * have passed.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Guild;

/// <summary>What the laboratory, the skill tree and their dialogs show and refuse, drawn from the store without a server.</summary>
public sealed class GuildResearchScreenTests : ClientTest
{
    private static NGuildInven guilds => NGuildInven.sm_Instance!;

    private static NUserInstance User => NUserInstance.sm_Instance!;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one. The read
    /// times lie an hour ahead of TimeNow, so the time that passes within a test cannot make them
    /// look old.
    /// </summary>
    public GuildResearchScreenTests()
    {
        // Fresh reads, so that the screens draw from what the test puts in the store.
        (guilds.m_Dirty_GuildLabTechInfo, guilds.m_Dirty_GuildLabSkillInfo) = (false, false);
        (guilds.LastGuildLabInfoTime, guilds.LastGuildSkillInfoTime) = (NSession.TimeNow.AddHours(1), NSession.TimeNow.AddHours(1));
    }

    [Theory]
    [InlineData(true, "Castle Training Skill")]
    [InlineData(false, "Castle Training Skill Door Wall Tower Room")]
    public void TheGateLaboratoriesShowOnlyWhileTheWarsResearchIsOpen(bool locked, string labs) =>
        Assert.Equal(labs, string.Join(' ', NGuildTechGui.ShownLabs(locked)));

    /// <summary>
    /// A line holds the present value, a flag and the next level's value. A castle at Lv.3 has 17
    /// members and would have 18 at Lv.4.
    /// </summary>
    [Fact]
    public void ACardTellsWhatEachLevelGivesAndAtTheLastOnlyWhatItHas()
    {
        Assert.Equal(
            [new("Members 17", true, "18"), new("Halls up to Lv.3", true, "Lv.4")],
            NGuildTechGuiObj.GetLabOption(NGuildLaboratory.Castle, 3)
        );
        // A gate stands one level above its laboratory: at laboratory level 20 the wall is Lv.21,
        // and its guards gain 21 x 20 = 420 life and 21 x 2 = 42 attack.
        var gate = NGuildTechGuiObj.GetLabOption(NGuildLaboratory.Wall, 20);
        Assert.Equal(
            ["Wall Lv.21", "Wall life 93000", "Guards' attack +42", "Guards' magic +42", "Guards' armour +21", "Guards' life +420"],
            gate.Select(line => line.current)
        );
        Assert.All(gate, line => Assert.Equal("", line.next));
        // The same rule in the middle of the range: door laboratory 2 means gate level 3, so 3 x
        // 20 = 60 life now and 4 x 20 = 80 next.
        Assert.Equal(new("Guards' life +60", true, "+80"), NGuildTechGuiObj.GetLabOption(NGuildLaboratory.Door, 2)[^1]);
    }

    [Fact]
    public void TheSkillWorkshopsCardNamesTheSkillsThatItsNextLevelOpens()
    {
        // At level 2 the first line is the cap on skill levels; the lines after it name, in their
        // next part, the skills that level 3 opens.
        var lines = NGuildTechGuiObj.GetLabOption(NGuildLaboratory.Skill, 2);

        Assert.Equal(new("Skills up to Lv.2", true, "Lv.3"), lines[0]);
        Assert.Equal(
            ["Whetstone Secrets", "Riveted Plates", "Inkwell Lore", "Braided Wards", "Second Helpings"],
            lines.Skip(1).Select(line => line.next)
        );
        // The names come with next_flag false, unlike the cap's line, because a newly opened skill
        // has no present value to compare with.
        Assert.All(lines.Skip(1), line => Assert.False(line.next_flag));
        Assert.Single(NGuildTechGuiObj.GetLabOption(NGuildLaboratory.Skill, 20));
    }

    public static TheoryData<NGuildLaboratory, int, string?> Researches =>
        new()
        {
            { NGuildLaboratory.Training, 0, null },
            { NGuildLaboratory.Training, 2, "Research the Castle Hall to Lv.3 first." },
            { NGuildLaboratory.Skill, 0, "The Lv.1 Tower Works is researching. Wait until it is done." },
            { NGuildLaboratory.Castle, 2, null },
        };

    /// <summary>
    /// The castle is at Lv.2 throughout. Training may go from 0 to 1, but from 2 it would reach 3
    /// and pass the castle, so the refusal names the castle level needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Researches))]
    public void BesideTheCastleOneLaboratoryResearchesAtATimeAndNoneOutgrowsTheCastle(NGuildLaboratory lab, int level, string? refusal)
    {
        guilds.GuildLabInfo = [Lab(NGuildLaboratory.Castle, 2), Lab(NGuildLaboratory.Training, 2)];
        // Only these two rows get a tower that is already researching. It blocks the skill
        // workshop but not the castle; the Training rows stay without it, so they test the
        // castle's limit alone.
        if (lab == NGuildLaboratory.Skill || lab == NGuildLaboratory.Castle)
            guilds.GuildLabInfo.Add(Lab(NGuildLaboratory.Tower, 1, NGuildLabState.Research));

        Assert.Equal(refusal, NGuildTechGui.ResearchRefusal(Lab(lab, level)));
    }

    /// <summary>
    /// The next level needs a workshop of at least that level: skill 1 at level 2 waits for Lv.3.
    /// For skill 9 with a workshop at 2 both the workshop and the parent fall short, and the
    /// workshop is the one named. A skill at level 10 has nothing left to wait for and shows an
    /// empty text.
    /// </summary>
    public static TheoryData<int, int, int, string, int> Skills =>
        new()
        {
            // skill, its level, the workshop's level (0: none); what the slot says, and its state.
            { 1, 0, 0, "Needs the Skill Workshop at Lv.1", NGuildSkillGuiObj.NeedsLaboratory },
            { 1, 0, 1, "Ready to open", NGuildSkillGuiObj.MayResearch },
            { 1, 2, 2, "Needs the Skill Workshop at Lv.3", NGuildSkillGuiObj.NeedsLaboratory },
            { 9, 0, 2, "Needs the Skill Workshop at Lv.3", NGuildSkillGuiObj.NeedsLaboratory },
            { 9, 0, 3, "Needs Sharpened Blades at Lv.3", NGuildSkillGuiObj.NeedsParent },
            { 1, 10, 20, "", NGuildSkillGuiObj.MayResearch },
        };

    [Theory]
    [MemberData(nameof(Skills))]
    public void ASkillSaysWhatItsNextLevelWaitsFor(int seq, int level, int workshop, string says, int state)
    {
        guilds.GuildLabInfo = workshop > 0 ? [Lab(NGuildLaboratory.Skill, workshop)] : [];
        // Skill 9 gets its parent, skill 1, at level 2, one short of the 3 it asks for. When seq
        // is 1 the list holds that skill twice at the same level, so it does not matter which of
        // the two is found.
        guilds.m_GuildSkillInfo = [Skill(1, seq == 9 ? 2 : level), Skill((uint)seq, level)];
        // The slots are listed in the order of the skill numbers, which start at 1.
        var slot = SkillTree().m_SkillGuiObjList![seq - 1];

        Assert.Equal((says, state), (slot.m_TxSkillState.Text, slot.DevelopState));
        Assert.Equal(level == 10, slot.m_MasterBorder.Active);
    }

    /// <summary>
    /// Each level adds 0.2%. Level 0 already shows the first level's 0.2%, level 3 shows 0.6% and
    /// the coming 0.8%, and level 10 has no next level to tell of.
    /// </summary>
    [Theory]
    [InlineData(0, "Heroes have 0.2% more attack.")]
    [InlineData(3, "Heroes have 0.6% more attack.\nNow 0.6%, at the next level 0.8%")]
    [InlineData(10, "Heroes have 2% more attack.")]
    public void ASkillsAbilityAddsTheNextLevelsBetweenTheFirstAndTheLast(int level, string text) =>
        Assert.Equal(text, NGuildSkillGui.GetSkillAbilityString(Skill(1, level)));

    [Fact]
    public void ASkillThatAwaitsItsParentOrTheWorkshopIsRefusedWithTheWayThere()
    {
        guilds.GuildLabInfo = [Lab(NGuildLaboratory.Skill, 3)];
        guilds.m_GuildSkillInfo = [Skill(1, 1)];
        var tree = SkillTree();

        // The workshop is high enough here, so what holds this skill back is its parent, which is
        // only at level 1.
        tree.SelectGuildSkillGui(NGuildSkillType.AdAdd);
        tree.OnClick_SkillDevelop();
        Settle();
        Assert.Contains("Raise the skill before this one in the tree first.", Texts);

        // Lowering the workshop brings the other refusal. The tree is already open, so it is
        // updated before the next skill is selected.
        guilds.GuildLabInfo = [Lab(NGuildLaboratory.Skill, 1)];
        tree.UpdateGuildSkillGui();
        tree.SelectGuildSkillGui(NGuildSkillType.Ad);
        tree.OnClick_SkillDevelop();
        Settle();
        Assert.Contains("To the Laboratories", Texts);
        Assert.Null(NPanelGuildSkillDevelopDlg.sm_Instance);
    }

    /// <summary>
    /// A step costs 30,000 gold and takes off ten minutes. Of 25.5 minutes two steps leave 5.5; a
    /// third would need 30, so it is refused and the gold stays at 60,000.
    /// </summary>
    [Fact]
    public void AnAssistTakesTenMinutesAStepButNeverTheWholeResearch()
    {
        User.Gold = 1_000_000;
        var assist = Assist(TimeSpan.FromMinutes(25.5));

        // Lowering the gold from nothing leaves it at 0 instead of going negative.
        assist.OnClick_GoldDn();
        Assert.Equal(0, assist.m_Gold);
        Assert.True(assist.ProcessAsisstWealth(30_000, 0) && assist.ProcessAsisstWealth(30_000, 0));
        Assert.False(assist.ProcessAsisstWealth(30_000, 0));
        Settle();
        Assert.Equal(60_000, assist.m_Gold);
        Assert.Equal("20", assist.m_TxReduceTime.Text);
        Assert.Contains("The research is too close to its end to be sped up by that much.", Texts);
    }

    /// <summary>
    /// With 35.4 minutes left, three steps take off 30 and leave 5.4, which gives 3 x 30,000 =
    /// 90,000 gold.
    /// </summary>
    [Theory]
    [InlineData(35.4, 90_000)]
    [InlineData(30, 0)]
    public void TheMostGoldIsAsManyStepsAsLeaveSomeOfTheResearch(double minutes, int gold)
    {
        User.Gold = 1_000_000;
        var assist = Assist(TimeSpan.FromMinutes(minutes));

        assist.OnClick_GoldMax();

        Assert.Equal(gold, assist.m_Gold);
    }

    [Fact]
    public void AnEmptyAssistIsRefusedAndOneForAnEndedResearchSaysSoAtOnce()
    {
        var assist = Assist(TimeSpan.FromMinutes(40));
        assist.OnClick_Assist();
        Settle();
        Assert.Contains("Choose the gold or rubies to give.", Texts);
        NOkMessageBox.CloseMessageBox();
        Settle();

        // No button is pressed here: handing the dialog a research that ended a minute ago is
        // enough to bring the message.
        Assist(TimeSpan.FromMinutes(-1));
        Settle();

        Assert.Contains("The research is too close to its end to be sped up by that much.", Texts);
    }

    private static NetGuildLabInfo Lab(NGuildLaboratory type, int level, NGuildLabState state = NGuildLabState.Normal) =>
        new()
        {
            labType = type,
            labLevel = (ushort)level,
            labState = state,
        };

    private static NetGuildSkillInfo Skill(uint seq, int level) => new() { skillSeq = seq, skillLevel = (ushort)level };

    private static NGuildSkillGui SkillTree()
    {
        var tree = Dialogs.Open<NGuildSkillGui>("bundle/gui/guild/NPanelGuildSkillLabDlg")!;
        Settle();
        return tree;
    }

    /// <summary>
    /// Opens the assist dialog on a training research that ends after the given time; a negative
    /// time makes one that is already over. It steps no frames, so the caller settles before it
    /// reads any text.
    /// </summary>
    private static NPanelGuildLabAssistDlg Assist(TimeSpan left)
    {
        var assist = Dialogs.Open<NPanelGuildLabAssistDlg>("bundle/gui/guild/NPanelGuildLabAssistDlg")!;
        assist.GuildLabInfo = new()
        {
            labType = NGuildLaboratory.Training,
            labLevel = 3,
            labState = NGuildLabState.Research,
            labResearchDate = NSession.TimeNow + left,
        };
        return assist;
    }

    private static void Settle() => StepFrames(3);
}
