namespace Quilbrook.Tests.Heroes;

/// <summary>What the transcend screen shows of the next step: its price in rubies, as money is written.</summary>
public sealed class TranscendScreenTests : ClientTest
{
    [Theory]
    [InlineData(4, 0, "100")]
    [InlineData(6, 3, "1,200")]
    [InlineData(6, 4, "1,500")]
    public void ThePriceOfTheNextStepIsWrittenAsMoney(int grade, int transcendence, string price)
    {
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

        Assert.Equal(price, screen.m_txGoldPrice.Text);
    }
}
