/*
 * Drives NCheck.Check_Hero_Use, which looks through heroes about to be used up and asks a chain of
 * yes/no questions about the valuable ones. A true result means the caller must stop, because a
 * question is open or the arguments were unusable; false means it may go on at once. After the
 * last Yes the check calls the follow-up method by name, and FollowUp counts those calls. Hero
 * builds plain heroes and Traits makes them worth asking about, while Question reads the text of
 * the open box. The last test covers the name list that the questions show.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

public sealed class HeroUseQuestionTests : ClientTest
{
    private readonly FollowUp followUp = new();

    private static NCheck Check => NCheck.sm_Instance!;

    /// <summary>The text of the open question, or null.</summary>
    private static string? Question =>
        NYNMessageBox.sm_Instance is { } box ? NUtil.FindGameObjectInChild(box.Node, "spContentText")?.Get<Label>()?.Text : null;

    /// <summary>How each question's hero differs from a plain one.</summary>
    private static readonly Dictionary<string, Action<NCardInstance>> Traits = new()
    {
        ["successor point"] = hero => hero.SuccessorPoint = 3,
        ["successor level"] = hero => hero.SuccessorLevel = 1,
        ["transcended"] = hero => hero.m_CardTranscendence = 1,
        ["enhanced"] = hero => hero.SetEnchancePoint(40),
        ["equipped"] = hero => hero.EquipList = [new NItemInstance()],
        ["level-up material"] = hero => hero.CardData!.m_ExpAmp = 1.5f,
        ["grade 5"] = hero => hero.CardData!.m_InitGrade = 5,
        ["core"] = hero => hero.CardData!.m_JobType = NJobType.Core,
    };

    /// <summary>
    /// Every call makes its own NCardData, so a trait that changes card data, such as the grade or
    /// the job type, stays with that one hero. Without traits the hero has grade 4, which raises no
    /// question. An unknown trait name throws from the dictionary.
    /// </summary>
    private static NCardInstance Hero(string name, params string[] traits)
    {
        var hero = new NCardInstance(
            new NCardData
            {
                m_CardIndex = 9001,
                m_InitGrade = 4,
                m_CardNameNsId = name,
            }
        );
        Array.ForEach(traits, trait => Traits[trait](hero));
        return hero;
    }

    /// <summary>
    /// The last argument is the hero count and the others are the lines above it. Listed("Ivo",
    /// "Nell", "2") gives "Ivo", a line break, "Nell", another break, and the localized
    /// Ask_Hero_Include text with 2. At least the count must be given, or the index from the end
    /// fails.
    /// </summary>
    private static string Listed(params string[] lines) =>
        $"{string.Join('\n', lines[..^1])}\n{NUtil.Localize("Ask_Hero_Include", int.Parse(lines[^1]))}";

    /// <summary>
    /// Passes on the result of the check unchanged: true when the caller has to wait, false when
    /// nothing stands in its way.
    /// </summary>
    private bool Start(List<NCardInstance> heroes, CheckHeroAction action = CheckHeroAction.Sell, params AskOption[] removed) =>
        Check.Check_Hero_Use(heroes, action, followUp, nameof(FollowUp.Go), removed);

    [Theory]
    [InlineData("successor point", "Ask_SuccessorHero")]
    [InlineData("successor level", "Ask_SuccessorHero")]
    [InlineData("transcended", "Ask_TranscendenceHero")]
    [InlineData("enhanced", "Ask_EnhanceHero")]
    [InlineData("equipped", "Ask_EquipItemHero")]
    [InlineData("grade 5", "Ask_OverG5Hero")]
    [InlineData("core", "Ask_IsCoreHero")]
    public void EachQuestionNamesOnlyTheHeroesItConcernsAndYesGoesOn(string trait, string key)
    {
        // The plain heroes on both sides of Ivo must stay out of the list, so the expected count
        // is 1 and not 3.
        Assert.True(Start([Hero("Plain"), Hero("Ivo", trait), Hero("Plain")]));
        Assert.Equal(NUtil.Localize(key, Listed("Ivo", "1")), Question);

        NYNMessageBox.sm_Instance!.OnClick_Yes();
        StepFrames();
        Assert.Equal((1, null), (followUp.Calls, Question));
    }

    [Fact]
    public void NoConcernAsksNothingAndLeavesTheCallerToGoOn()
    {
        // With false the follow-up is not called either, so a caller that ignored the result would
        // never go on.
        Assert.False(Start([Hero("Plain"), Hero("Ivo")]));
        Assert.Equal((0, null), (followUp.Calls, Question));
    }

    [Fact]
    public void TheChainAsksInOrderEachQuestionOnceAndGoesOnAfterTheLastYes()
    {
        // Nell's traits are given with equipment before transcendence, yet transcendence is asked
        // first: the order belongs to the check, not to the heroes. Both are transcended, so they
        // share one question with a count of 2.
        List<NCardInstance> heroes = [Hero("Ivo", "transcended", "enhanced"), Hero("Nell", "equipped", "transcended")];
        Assert.True(Start(heroes));
        string[] asked = [];
        // Each Yes must either open the next question or leave no box, and the frames let that
        // happen before Question is read again. A chain that repeated itself would keep this loop
        // running.
        while (Question is { } question)
        {
            asked = [.. asked, question];
            NYNMessageBox.sm_Instance!.OnClick_Yes();
            StepFrames();
        }

        Assert.Equal(
            [
                NUtil.Localize("Ask_TranscendenceHero", Listed("Ivo", "Nell", "2")),
                NUtil.Localize("Ask_EnhanceHero", Listed("Ivo", "1")),
                NUtil.Localize("Ask_EquipItemHero", Listed("Nell", "1")),
            ],
            asked
        );
        Assert.Equal(1, followUp.Calls);
    }

    [Fact]
    public void NoEndsTheChain()
    {
        // Two questions are due here, so closing the first must drop the second as well as the
        // follow-up.
        Assert.True(Start([Hero("Ivo", "transcended", "equipped")]));
        NYNMessageBox.sm_Instance!.OnClick_Close();
        StepFrames();
        Assert.Equal((0, null), (followUp.Calls, Question));
    }

    [Fact]
    public void RemovedQuestionsAreNeverAsked()
    {
        List<NCardInstance> heroes = [Hero("Ivo", "grade 5", "core")];
        // Grade 5 and core are the only concerns Ivo raises, so removing both leaves nothing to
        // ask. Removing just OverG5 below must still let the core question through.
        Assert.False(Start(heroes, CheckHeroAction.Successor, AskOption.OverG5, AskOption.IsCore));
        Assert.True(Start(heroes, CheckHeroAction.Successor, AskOption.OverG5));
        Assert.Equal(NUtil.Localize("Ask_IsCoreHero", Listed("Ivo", "1")), Question);
    }

    /// <summary>
    /// The cases are an empty hero list, an empty method name and a null target. All return true,
    /// which holds the caller back although no box opens and nothing will be called later.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(FollowUp.Go))]
    [InlineData(1, "")]
    [InlineData(2, nameof(FollowUp.Go))]
    public void UnusableArgumentsStopTheCallerWithoutAsking(int broken, string funcName)
    {
        List<NCardInstance> heroes = broken == 0 ? [] : [Hero("Ivo", "equipped")];
        Assert.True(Check.Check_Hero_Use(heroes, CheckHeroAction.Sell, broken == 2 ? null : followUp, funcName));
        Assert.Equal((0, null), (followUp.Calls, Question));
    }

    /// <summary>A hero made for both enhancing and levelling, under each use.</summary>
    [Theory]
    [InlineData(CheckHeroAction.LevelUp, "Label_Enhance", 1)]
    [InlineData(CheckHeroAction.Enhance, "CardLevelUp", 1)]
    [InlineData(CheckHeroAction.Sell, "Label_Enhance", 2)]
    public void AMaterialIsNamedForEachOtherUseItWasMadeFor(CheckHeroAction action, string label, int count)
    {
        // The experience factor makes Ivo a levelling material and the enhance factor below an
        // enhancing one. Levelling him up wastes only the second and enhancing only the first.
        // Selling wastes both, so he is counted twice, and the two entries merge into one line
        // under the first label, "x 2".
        var hero = Hero("Ivo", "level-up material");
        hero.CardData!.m_EnhanceAmp = 2;
        Assert.True(Start([hero], action));
        var line = $"{NUtil.Localize(label)} : Ivo" + (count > 1 ? $" x {count}" : "");
        Assert.Equal(NUtil.Localize("Ask_ExclusiveUseHero", Listed(line, $"{count}")), Question);
    }

    [Fact]
    public void AMaterialUsedForWhatItWasMadeForIsNotAskedAbout() =>
        Assert.False(Start([Hero("Ivo", "level-up material")], CheckHeroAction.LevelUp));

    /// <summary>
    /// Names merge without regard to case, and the first entry's spelling and prefix are kept:
    /// "ivo" with "Late" joins "Ivo", and "NELL" joins "Potential : Nell". The blank name is
    /// dropped. That leaves Ivo 2, Nell 2, Ada, Bo and Cy, 7 heroes in all; Cy is the fifth line
    /// and is cut, but still counts.
    /// </summary>
    [Fact]
    public void TheListShowsFourLinesAndCountsEveryHero()
    {
        var names = new List<NNameCount>();
        foreach (
            var (name, prefix) in new[]
            {
                ("Ivo", ""),
                ("ivo", "Late"),
                ("Nell", "Potential"),
                ("", ""),
                ("Ada", ""),
                ("Bo", ""),
                ("Cy", ""),
                ("NELL", ""),
            }
        )
            NCheck.CheckNameCount(names, name, prefix);

        Assert.Equal(Listed("Ivo x 2", "Potential : Nell x 2", "Ada", "Bo", "7"), NCheck.ConcatNameString(names));
        Assert.Equal("Potential : Cy", new NNameCount("Potential", "Cy").ToString());
        Assert.Equal(("", ""), (NCheck.ConcatNameString([]), NCheck.ConcatNameString(null)));
    }

    private sealed class FollowUp
    {
        public int Calls { get; private set; }

        public void Go() => Calls++;
    }
}
