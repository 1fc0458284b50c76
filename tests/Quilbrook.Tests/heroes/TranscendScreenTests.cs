using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Heroes;

/// <summary>What the transcend screen shows of the next step: its price in rubies, as money is written.</summary>
public sealed class TranscendScreenTests : ClientTest
{
    /// <summary>The table's prices, and one of five digits, which is written whole with its thousands grouped as well.</summary>
    [Theory]
    [InlineData(4, 0, 0, "100")]
    [InlineData(6, 3, 0, "1,200")]
    [InlineData(6, 4, 0, "1,500")]
    [InlineData(6, 4, 12_500, "12,500")]
    public void ThePriceOfTheNextStepIsWrittenAsMoney(int grade, int transcendence, int tablePrice, string price)
    {
        var step = NDataManager.sm_Instance!.PriceHeroTranscendDataMap.Find(step =>
            step.Grade == grade && step.Count == transcendence + 1
        )!;
        var kept = step.Gold;
        step.Gold = tablePrice > 0 ? tablePrice : kept;
        var row = NDataManager.sm_Instance!.DATA_CARD_MAP_D.Values.First(row => row.m_InitGrade == grade);
        NCardTroopInven.sm_Instance!.TroopDic.PlacementCard([
            new NetCardInfo
            {
                card_seq = 1,
                card_index = (uint)row.m_CardIndex,
                card_transcendence = (byte)transcendence,
            },
        ]);
        var screen = new Node("Transcend").Add<NSceneTranscendRootGui>();
        screen.m_txGoldPrice = new Node("Price", screen.Node).Add<Label>();

        screen.UpdateTranscendInfoGui(NCardTroopInven.sm_Instance.TroopDic.FindCardInst(1UL));
        step.Gold = kept;

        Assert.Equal(price, screen.m_txGoldPrice.Text);
    }
}
