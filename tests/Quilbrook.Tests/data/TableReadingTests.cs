/*
 * Feeds small hand-written XML or binary files to the data tables and checks what is kept, what is
 * skipped and what ends a read. A test registers files with Give, or writes them under a chosen
 * path, and the table reads them on Load or on the first lookup. Files must therefore be in place
 * before the first access to a table. The cases cover faulty, forgiven and repeated rows, missing
 * files, comments, locale, binary mode, the deciphered security record and loading from two
 * threads.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Data;

public sealed class TableReadingTests : TableTest
{
    [Fact]
    public void EveryTableReadsARowAndForgetsItWithAReset()
    {
        // One row serves all tables, so it carries the cells and child elements that different
        // tables ask for, and each table must put up with the ones meant for others.
        var row = Row(
            "id=1 grade=1 string=a cardGroupIndex=1 productID=p achievementID=a event=Raid requiredLevel=1",
            Element("reward", "rewardId=1")
                + Element("product_info", "productId=1 guiPath=g show_chance=1")
                + "<sellingState>Selling</sellingState>"
        );
        // A table with the Wrapped rule expects its rows one level deeper, inside a list element.
        foreach (var table in Data.Tables)
            Give(table.Name, table.Has(TableRules.Wrapped) ? $"<list>{row}</list>" : row);
        foreach (var table in Data.Tables)
            table.Load();

        Assert.All(Data.Tables, table => Assert.True(HoldsRows(table), table.Name));
        Assert.Distinct(Data.Tables.Select(table => table.ListEntry));
        Data.ClearData();
        // These five still hold their rows after the reset, yet the check below finds no table
        // marked as loaded: holding rows and being loaded are separate states.
        Assert.Equal(
            ["eventRankReward", "itemDeCombine", "itemSetUnLock", "pluginAchieve", "security"],
            Data.Tables.Where(HoldsRows).Select(table => table.Name).Order()
        );
        Assert.DoesNotContain(Data.Tables, table => table.Loaded);

        // The rows are reached by reflection through Held or, where a table has no such property,
        // Record. Null and an empty collection count as no rows, while any other value counts as
        // held.
        static bool HoldsRows(DataTable table) =>
            (table.GetType().GetProperty("Held") ?? table.GetType().GetProperty("Record"))!.GetValue(table)
                is not (null or ICollection { Count: 0 });
    }

    [Theory]
    [InlineData("skill", "damage=12x")]
    [InlineData("skill", "mecanimList=")]
    [InlineData("skill", "skillType=Nothing")]
    [InlineData("skill", "skip=True")]
    [InlineData("troop", "cardList=1,2,3,4,5,6,x")]
    [InlineData("card", "hostility=")]
    [InlineData("buffType", "buffCool=")]
    [InlineData("guildReward", "pointType=256")]
    [InlineData("achieve", "prerequisite=-1")]
    [InlineData("chance", "chanceInfo_1= chanceInfo_3=")]
    [InlineData("reward", "id=1")]
    [InlineData("tutorial", "id=1")]
    public void AFaultyRowEndsTheTableAndNamesItsFile(string name, string values)
    {
        // The faulty row stands between two good ones: row 1 was stored before the failure and
        // stays, and row 3 is never reached. The file is the first one given to the table, hence
        // the 0 in its name.
        var table = Give(name, Row("id=1") + Row($"id=2 {values}") + Row("id=3"));

        Assert.Equal($"{name}0.xml", Assert.Throws<DataFileException>(() => table.Load()).Path);
        Assert.NotNull(table.FindById(1));
        Assert.Null(table.FindById(3));
    }

    [Theory]
    [InlineData("skill", "mecanimList=1,2,3,x cardGroups= skillDescType=", null)]
    [InlineData("buffType", "beginBuffPathId= expScale=", null)]
    [InlineData("stage", "world= chapter= slot=", null)]
    [InlineData("achieve", "prerequisite=+5", null)]
    [InlineData("product", "sellingState=selling", null)]
    [InlineData("skill", "damageType=fire", "StrToDamageAttribute Error, Can not find fire")]
    [InlineData("item", "itemGroup=x", "StrToTiemGroup Error, Can not find x")]
    [InlineData("card", "showTime=soon", "CardData showTime parse Error, Can not Convert soon")]
    [InlineData("card", "deliberate=perhaps", "perhaps")]
    public void AForgivenValueKeepsItsRow(string name, string values, string? error)
    {
        // No Load is called here, as FindById reads the table on demand. An error text is expected
        // only where the value is logged; the other values are passed over with nothing to expect.
        Assert.NotNull(Give(name, Row($"id=1 {values}")).FindById(1));
        if (error != null)
            ExpectError(error);
    }

    [Theory]
    [InlineData("card", "LoadCardData7 duplicated.")]
    [InlineData("explosion", "LoadExplosionData: 7 duplicated.")]
    [InlineData("ability", null)]
    [InlineData("stage", null)]
    public void ARepeatedIdIsDroppedAndReadingGoesOn(string name, string? error)
    {
        // Finding 8 proves that reading went on past the second 7.
        Assert.NotNull(Give(name, Row("id=7") + Row("id=7") + Row("id=8")).FindById(8));
        if (error != null)
            ExpectError(error);
    }

    [Theory]
    [InlineData("skill", false)]
    [InlineData("quest", true)]
    [InlineData("chanceData", true)]
    public void OnlySomeTablesAddUpTheirFiles(string name, bool keepsFirstFile)
    {
        // Both calls add a file to the same table, and nothing is read until FindById. A table
        // that does not add up its files ends with the rows of the last one, so id 1 is gone from
        // "skill" but still there in "quest".
        Give(name, Row("id=1"));
        var table = Give(name, Row("id=2"));

        Assert.NotNull(table.FindById(2));
        Assert.Equal(keepsFirstFile, table.FindById(1) != null);
    }

    [Fact]
    public void AMissingFileIsLoggedAndEndsTheTableWithoutItsLinks()
    {
        Give("chapter", Row("id=1 world=World1 chapter=1"));
        // The stage paths become stage0.xml, gone.xml and stage2.xml. Reading stops at the missing
        // one, so stage 1 is kept and stage 2 is never read.
        Give("stage", Row("id=1 gameMode=Adventure world=World1 chapter=1")).Paths.Add("gone.xml");
        Give("stage", Row("id=2"));

        Assert.Equal([1], Data.DATA_STAGE_MAP.Keys);
        // Stage 1 names the same world and chapter as chapter 1, but the linking comes after the
        // last file and so did not happen.
        Assert.Null(Data.FindChapterData(1)!.GetStagetList(0));
        ExpectError("LoadStageData::xmlgone.xml not exist.");
    }

    [Fact]
    public void CommentsAreNoRowsButCountInNestedLists()
    {
        Give("reward", $"<!-- a -->{Row("id=1")} text <!-- b -->");
        Give("policy", $"{Row("max_user_level=40")}<!-- end -->");
        Give("referral", $"<!-- first --><list>{Row("friendInvitedNumber=3")}</list>");
        // The comment inside the nested list yields an entry of its own with the emotion None
        // ahead of Go, while the blanks around it yield nothing.
        Give("cardEmotion", Row("cardGroup=1", $"<cardEmotionList> <!-- c --> {Element("cardEmotion", "emotion=Go")} </cardEmotionList>"));
        Data.LoadContentsData();

        Assert.Equal([1], Data.m_RewardDataMap.Rows.Keys);
        Assert.Equal(40, Data.PolicyData!.m_MaxUserLevel);
        Assert.Equal("3 invites Reward", Data.ReferralDataMap[2].name);
        Assert.Equal([NEmotion.None, NEmotion.Go], Data.FindCardEmotionData(1)!.m_EmotionList.Select(entry => entry.m_Emotion));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void TheLocaleChangesNoValue(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        Give("cutScene", Row("id=1", $"<cutStepList>{Element("cutStep", "duration=1.5")}{Element("cutStep", "duration=x")}</cutStepList>"));
        // The date is month first: 02/03/2030 is the third of February, where both of these
        // cultures put the day first.
        Give("card", Row("id=1 scale=1.5 showTime=02/03/2030"));
        // The country list is lowered, stripped of empty entries and freed of repeats, so
        // "IT,,it,KR" becomes it and kr.
        Give("product", Row("id=1 hideCountry=IT,,it,KR usdTavroPrice=0.25"));

        // A duration that is no number becomes 0 instead of ending the table.
        Assert.Equal([1.5f, 0], Data.FindCutSceneData(1)!.m_CutStepList.Select(step => step.m_Duration));
        Assert.Equal((1.5f, new DateTime(2030, 2, 3)), (Data.FindCardData(1)!.m_Scale, Data.FindCardData(1)!.m_ShowTime));
        Assert.Equal(["it", "kr"], Data.FindProductData(1)!.m_HideCountry);
        Assert.Equal(0.25m, Data.FindProductData(1)!.m_UsdTavroPrice);
    }

    [Fact]
    public void ADocumentTypeIsRefused()
    {
        var table = Give("skill", "");
        // This replaces the empty file that Give registered. The entity would expand to a valid id
        // of 1, so only the refusal of the document type can make the load fail.
        Write(table.Paths[0], "<!DOCTYPE rows [<!ENTITY a '1'>]><rows><row><id>&a;</id></row></rows>");

        Assert.Throws<DataFileException>(() => table.Load());
    }

    [Fact]
    public void BinaryModeReadsTheSameRowsAndRefusesAnythingElse()
    {
        Data.m_ReadFromBin = true;
        // Give registers .xml paths, but in binary mode these three tables look for the same name
        // ending in .bytes.
        Give("skill", "");
        Give("buff", "");
        Give("item", "");
        // The world table has only its .xml file and is still read from it in binary mode.
        Give("world", Row("id=1"));
        Files["skill0.bytes"] = Binary(Row("id=4 damage=9"));
        Files["buff0.bytes"] = [0, 1, 0, 0, 0, 255, 255];

        Assert.Equal(9, Data.FindSkillData(4)!.m_Damage);
        Assert.NotNull(Data.FindWorldDataMap(1));
        Assert.Equal("buff0.bytes", Assert.Throws<DataFileException>(() => Data.FindBuffData(1)).Path);
        // An item0.xml exists, yet the item table does not fall back to it and reports the .bytes
        // file as faulty.
        Assert.Equal("item0.bytes", Assert.Throws<DataFileException>(() => Data.FindItemData(1)).Path);
    }

    [Fact]
    public void TheBinarySecurityFileIsDecipheredWithADigestAndTheFillerSetting()
    {
        Data.m_ReadFromBin = true;
        Settings.Set("DataKeyFiller", "filler");
        Write("salt.xml", "abc");
        // The key is the digest, as hex text, of the salt file's content "abc". The iv is the
        // filler setting padded with zeros to 16 characters.
        var (key, iv) = ("900150983cd24fb0d6963f7d28e17f72", "filler0000000000");
        Give("security", "");
        Files["security0.bytes"] = Binary(
            Row(
                "key_file=salt.xml",
                $"<key>{AES256Cipher.AES_encrypt("the key", key, iv)}</key><iv>{AES256Cipher.AES_encrypt("the iv", key, iv)}</iv>"
            )
        );

        // A second path without a file must not disturb the values already read from the first.
        Data.SecurityTable.Paths.Add("gone.xml");

        Assert.Equal(("the key", "the iv"), (Data.SecurityData!.key, Data.SecurityData.iv));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutASecurityFileThereIsNoKey(bool isBinary)
    {
        Data.m_ReadFromBin = isBinary;
        Data.SecurityTable.Paths.Add("gone.xml");

        // XML mode still gives a record, with an empty key, whereas binary mode gives null and
        // logs an error.
        Assert.Equal(isBinary ? null : "", Data.SecurityData?.key);
        if (isBinary)
            ExpectError("Security is null");
    }

    [Fact]
    public void TheLastSecurityFileThatNamesAValueGivesIt()
    {
        // Each value is settled on its own, and a row that lacks one does not erase it. The key
        // goes from first to third, and the iv from first to second.
        Give("security", Row("key=first iv=first") + Row("iv=second"));
        Give("security", Row("key=third"));
        Data.SecurityTable.Paths.Add("gone.xml");

        Assert.Equal(("third", "second"), (Data.SecurityData!.key, Data.SecurityData.iv));
    }

    [Fact]
    public async Task AnotherThreadFindsATableOnlyOnceItIsWhole()
    {
        var stop = TestContext.Current.CancellationToken;
        using var reading = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var file = Encoding.UTF8.GetBytes($"<rows>{Row("id=1")}{Row("id=2")}</rows>");
        // The file callback holds the load in the middle: "reading" tells that it has begun, and
        // "release" lets it finish. The test's token ends the waits if the run is cancelled.
        var data = NDataManager.Standalone(_ =>
        {
            reading.Set();
            release.Wait(stop);
            return file;
        });
        data.m_SkillDataMap.Paths.Add("skills.xml");

        var reader = Task.Run(() => data.m_SkillDataMap.Load(), stop);
        reading.Wait(stop);
        // This starts only after the first thread is inside the file callback, so the two are sure
        // to overlap.
        var other = Task.Run(() => data.DATA_SKILL_MAP.Count, stop);
        // A table seen half read answers at once; a whole one waits for its reader, which goes on when let.
        await Task.WhenAny(other, Task.Delay(200, stop));
        release.Set();

        Assert.True(await reader);
        // A count taken too early would have been below 2.
        Assert.Equal(2, await other);
    }

    private static byte[] Binary(string rows)
    {
        var bytes = new MemoryStream();
        // The writer must be disposed before the bytes are taken, or buffered output would be
        // missing. ToArray still works on a MemoryStream that the writer has closed.
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes))
            XElement.Parse($"<rows>{rows}</rows>").WriteTo(writer);
        return bytes.ToArray();
    }
}
