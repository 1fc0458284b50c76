/*
 * Checks the texts that depend on language: the string table, the mapping between language names
 * and codes, the built-in terms and the banned words. Find_LanKey turns a code into a name and
 * Find_LanCode turns it back, and the name is what Localization.StoredLanguage holds. Tests set
 * that property or the system-language setting first, as the lookups follow the language current
 * at the time of the call.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Tests.Data;

public sealed class TextTableTests : TableTest
{
    private const string ListFile = "bundle/xml/xmlLoadingList_Brask_ko.xml";

    [Fact]
    public void TheStringTableKeepsTheFirstTextOfAnIdAndNoEmptyRows()
    {
        Give(
            "string",
            Row("id=1 string=first") + Row("id=1 string=second") + Row("id=0 string=zero") + Row("id=-1 string=less") + Row("id=2")
        );

        // Ids 0 and -1 have texts but are not stored, and id 2 has no text. All three are answered
        // with an empty string instead of null.
        Assert.Equal(["first", "", "", ""], new[] { 1, 0, -1, 2 }.Select(Data.FindStringDataMap));
        Assert.Equal([1], Data.STRING_MAP_D.Keys);
        ExpectError("LoadStringData: 1 duplicated.");
    }

    [Theory]
    [InlineData("JA", "日本語")]
    [InlineData("zh-cn", "簡體中文")]
    [InlineData("en", "English")]
    [InlineData("", "English")]
    public void ALanguageIsNamedByTheFirstEntryOfItsCode(string code, string name) => Assert.Equal(name, NDataManager.Find_LanKey(code));

    /// <summary>
    /// Case counts here, unlike in the lookup by code: "türkçe" is not recognised and falls back to
    /// en.
    /// </summary>
    [Theory]
    [InlineData("日本語", "ja")]
    [InlineData("Türkçe", "tr")]
    [InlineData("English", "en")]
    [InlineData("türkçe", "en")]
    public void ALanguageNameGivesItsCodeOnlyWhenWrittenExactly(string name, string code) =>
        Assert.Equal(code, NDataManager.Find_LanCode(name));

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ko")]
    public void TheNameOfALanguageIsTheOneUnderWhichTheTextsStoreIt(string code)
    {
        Localization.StoredLanguage = NDataManager.Find_LanKey(code);

        Assert.Equal(
            (code, code, code),
            (Localization.LanguageCode, NUtil.LocalizeCode(), NDataManager.Find_LanCode(Localization.Language))
        );
    }

    [Theory]
    [InlineData("", "ja", "Kaeru")]
    [InlineData("", "de", "Toad")]
    [InlineData("簡體中文", "ja", "Chanchu")]
    [InlineData("Русский", "ja", "Frog")]
    public void ABuiltInTermIsInTheStoredLanguageOrElseTheSystems(string stored, string system, string text)
    {
        // The data holds one trap per case: the first of two ja cells wins, de has no cell and
        // gets the English one, and the empty ru cell gives the key itself, although a later Frog
        // term has a Russian text.
        InlineContent.Mount(
            """
            <File key="Resources/Language/NSimpleTermDatas">
              <terms>
                <term><Keys>Frog</Keys><zh-CN>Chanchu</zh-CN><ja>Kaeru</ja><ja>Later</ja><en>Toad</en><ru></ru></term>
                <term><Keys>Frog</Keys><ru>Lyagushka</ru></term>
                <term><Keys>Newt</Keys><en></en></term>
              </terms>
            </File>
            """
        );
        Settings.Set("system-language", system);
        Localization.StoredLanguage = stored;

        Assert.Equal(text, NDataManager.GetTermTranslation("Frog"));
        // An empty or unknown term comes back as its own key, and null as an empty string.
        Assert.Equal(["Newt", "Lizard", ""], new[] { "Newt", "Lizard", null }.Select(NDataManager.GetTermTranslation));
    }

    [Fact]
    public void TheBannedWordsOfTheCurrentLanguageAreReadAgainOnEachCall()
    {
        // Codes are keyed in lower case and the first entry wins, so "EN" with en.xml is found
        // under "en" and other.xml is ignored.
        Write(
            ListFile,
            $"<list>{Element("MLSlangPathData", "code=EN xmlPath=en.xml")}{Element("MLSlangPathData", "code=en xmlPath=other.xml")}"
                + $"{Element("MLSlangPathData", "code=ko xmlPath=gone.xml")}</list>"
        );
        Write("en.xml", $"<rows>{Row("string=toad")}{Row("string=newt")}{Row("string=toad")}{Row("string=")}</rows>");
        Data.LoadXmlList();

        Data.LoadSlangData();
        Assert.Equal(("EN", "en.xml"), (Data.m_MLSlangDataPath["en"].code, Data.m_MLSlangDataPath["en"].path));
        Assert.Equal(["toad", "newt"], Data.m_SlangDataList);

        Write("en.xml", $"<rows>{Row("string=frog")}</rows>");
        Data.LoadSlangData();
        Assert.Equal(["frog"], Data.m_SlangDataList);

        // Japanese has no entry in the list, and the banned words are still those of en.xml.
        Localization.StoredLanguage = "日本語";
        Data.LoadSlangData();
        Assert.Equal(["frog"], Data.m_SlangDataList);

        // Korean has an entry but its file is missing, which empties the list and logs an error.
        Localization.StoredLanguage = "한국어";
        Data.LoadSlangData();
        Assert.Empty(Data.m_SlangDataList);
        ExpectError("LoadSlangData_ML::xmlgone.xml not exist.");
    }
}
