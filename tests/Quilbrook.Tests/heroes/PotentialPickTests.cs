using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>Which potential materials the screen lets the player pick together, and the slots that show the picks.</summary>
public sealed class PotentialPickTests : ClientTest
{
    // Rusk's grade-4 row, whose group is 61, transcended once so that two levels are within reach; stones 6001 to 6004
    // have grades 3 to 6.
    private const int Rusk = 62;

    private readonly NSceneCardPotentialRootGui screen;

    public PotentialPickTests()
    {
        NCardTroopInven.sm_Instance!.TroopDic.PlacementCard([
            new NetCardInfo
            {
                card_seq = 1,
                card_index = Rusk,
                card_transcendence = 1,
            },
        ]);
        Session.m_SelectCardGuid = "1";
        screen = new Node("Potential").Add<NSceneCardPotentialRootGui>();
        StepFrames();
    }

    public static TheoryData<int[], int, bool> Picks =>
        new()
        {
            // stones picked already (grade, or minus the grade for one made for the hero), the next, admitted
            { [-4], 3, false },
            { [3], -4, false },
            { [-5], 3, true },
            { [-5], -4, false },
            { [3, 3], 5, true },
        };

    [Fact]
    public void NoPickIsTakenOnceThePicksReachThePointsWithinReach()
    {
        Pick(Stone(-5));
        Assert.True(screen.m_PotentialPosiible);
        Pick(Stone(-6));

        Assert.False(screen.m_PotentialPosiible);
        Assert.False(screen.PossibleAddMat(Stone(3), showError: false));
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void AMaterialMadeForTheHeroOfItsOwnGradeGoesAlone(int[] picked, int next, bool admitted)
    {
        foreach (var grade in picked)
            Pick(Stone(grade));

        Assert.Equal(admitted, screen.PossibleAddMat(Stone(next), showError: false));
    }

    [Fact]
    public void TheThirteenthPickIsRefusedAndAnUnpickMovesTheLaterPicksUp()
    {
        var stones = Enumerable.Range(0, 12).Select(_ => Stone(3)).ToList();
        stones.ForEach(Pick);

        Assert.False(screen.PossibleAddMat(Stone(3), showError: false));

        Session.m_SelectItemInstList.Remove(stones[0]);
        screen.RemoveMat(stones[0]);
        Assert.Equal(stones.Skip(1).Select(stone => stone.ItemSeq), screen.m_NMatInfos.Select(pick => pick.seq));
        Assert.True(screen.PossibleAddMat(Stone(3), showError: false));
    }

    public static TheoryData<int[], string?> Taps =>
        new()
        {
            // stones picked already, as in Picks; the box that a tap on a grade-3 stone opens (none: it is picked)
            { [], null },
            { [-4], "Potential_ExclusiveMat_Guide" },
            { [3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3], "CantSelectNoMore" },
            // Two picks reach the points within reach, so the third is refused as a full selection.
            { [-5, -6], "CantSelectNoMore" },
        };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATappedStoneIsPickedOrRefusedWithTheReason(int[] picked, string? refusal)
    {
        foreach (var grade in picked)
            Pick(Stone(grade));
        Session.m_SceneStage = NSceneStage.SceneStage_HeroPotential;
        var slot = Manager.CreateGui(NConstants.NUpdateItemInfo_Path)!.Get<NUpdateItemInfo>()!;
        var stone = slot.Item_Inst = Stone(3);

        slot.Try_ItemDetail(bSkipOverlab: true);

        Assert.Equal(refusal is null ? null : NUtil.Localize(refusal), NOkMessageBox.sm_ContentText?.Text);
        Assert.Equal(refusal is null, Session.m_SelectItemInstList.Contains(stone));
        Assert.Equal(refusal is null, slot.Selected);
    }

    private void Pick(NItemInstance stone)
    {
        Session.m_SelectItemInstList.Add(stone);
        screen.AddMat(stone);
        screen.UpdateHerPotentialGui();
    }

    private ulong next = 100;

    private NItemInstance Stone(int grade) =>
        new(
            NItemInfo.ConverToNItemInfo(
                new NetItemInfo
                {
                    item_seq = next++,
                    item_index = (uint)(5998 + Math.Abs(grade)),
                    item_count = 1,
                }
            )
        )
        {
            m_ExclusiveCard = grade < 0 ? 61u : 0,
        };
}
