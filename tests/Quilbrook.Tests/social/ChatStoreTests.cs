/*
 * Feeds lines to the chat store through the static Add_Chat and checks what it keeps, when a
 * translation is awaited, and how the toast and the input field treat long text. Lines from
 * another player in another language wait for the translator, and the two translators at the end
 * stand for one that answers at once and one that stays silent. The translator and the session key
 * are static, so the constructor sets the key and Dispose puts an idle translator back. Overdue
 * translations are found as frames are stepped, so those tests move time on by hand.
 */
using Quilbrook.Social;

namespace Quilbrook.Tests.Social;

public sealed class ChatStoreTests : ClientTest
{
    /// <summary>
    /// A line whose seq is "12" now counts as the player's own; the helper Line uses "99" unless
    /// told otherwise.
    /// </summary>
    public ChatStoreTests() => NChatManager.LastSessionKey = "12";

    private static NChatManager Store => NChatManager.sm_Instance!;

    public override void Dispose()
    {
        NChatManager.Translator = new NoChatTranslator();
        base.Dispose();
    }

    [Fact]
    public void Each_kind_keeps_its_latest_lines_up_to_its_cap()
    {
        for (var n = 0; n < 16; n++)
            NChatManager.Add_Chat(Line(NChatType.Normal, $"line {n}"), simpleChatLimit: true);
        for (var n = 0; n < 21; n++)
            NChatManager.Add_Chat(Line(NChatType.Tip, $"tip {n}"), simpleChatLimit: false);
        NChatManager.Add_Chat(Line(NChatType.NoticeGuildWarState, "war"), simpleChatLimit: true);

        Assert.Equal(["line 2", "war"], new[] { Store.ChatDatas[0].chat, Store.ChatDatas[^1].chat });
        Assert.Equal(15, Store.ChatDatas.Length);
        Assert.Equal((20, "tip 1"), (Store.Tips.Length, Store.Tips[0].chat));
    }

    /// <summary>
    /// The first call makes the tip; the second finds the channel unchanged and adds none.
    /// </summary>
    [Fact]
    public void Entering_the_channel_one_is_in_says_nothing()
    {
        NChatManager.Change_Channel(4);
        NChatManager.Change_Channel(4);

        Assert.Equal(["You entered channel 4."], Store.Tips.Select(line => line.chat));
    }

    /// <summary>
    /// The translator answers inside the call, so the line is stored by the time Add_Chat returns.
    /// An error is kept beside an empty translation, and the line isn't lost.
    /// </summary>
    [Theory]
    [InlineData("hola", "", "[en] hola")]
    [InlineData("", "quota", "")]
    public void Another_player_s_line_is_stored_once_translated_or_with_the_error(string result, string error, string shown)
    {
        NChatManager.Translator = new AnsweringTranslator(result, error);

        NChatManager.Add_Chat(Line(NChatType.Normal, "hola", language: "es"), simpleChatLimit: true);

        var line = Assert.Single(Store.ChatDatas);
        Assert.Equal((shown, error), (line.google_trans_caht, line.google_trans_error));
    }

    /// <summary>
    /// Three reasons not to ask: the language matches whatever its case, the line is the player's
    /// own, or it is a tip. The tip goes to its own list, which leaves two lines here.
    /// </summary>
    [Fact]
    public void Lines_in_the_player_s_language_and_the_player_s_own_go_untranslated()
    {
        var translator = new AnsweringTranslator("translated", "");
        NChatManager.Translator = translator;

        NChatManager.Add_Chat(Line(NChatType.Normal, "hello", language: "EN"), simpleChatLimit: true);
        NChatManager.Add_Chat(Line(NChatType.Normal, "mine", language: "es", seq: "12"), simpleChatLimit: true);
        NChatManager.Add_Chat(Line(NChatType.Tip, "a tip", language: "es"), simpleChatLimit: true);

        Assert.Equal(0, translator.Asked);
        Assert.Equal(2, Store.ChatDatas.Length);
    }

    [Fact]
    public void A_translation_that_does_not_come_leaves_the_line_untranslated_and_a_late_one_is_dropped()
    {
        var translator = new SilentTranslator();
        NChatManager.Translator = translator;

        NChatManager.Add_Chat(Line(NChatType.Guild, "salut", language: "fr"), simpleChatLimit: true);
        // Half a second before the limit the line is in no list yet; the next second carries it
        // half a second past.
        StepSeconds(NChatManager.TranslationPatience - 0.5f);
        Assert.Empty(Store.GuildChatDatas);
        StepSeconds(1);
        // The answer comes after the line was stored, so it must neither fill in the translation
        // nor add the line again.
        translator.Late?.Invoke("hello", "");

        var line = Assert.Single(Store.GuildChatDatas);
        Assert.Equal(("salut", ""), (line.chat, line.google_trans_caht));
    }

    /// <summary>The store looks for lines whose translation is overdue in every frame of every scene.</summary>
    [Fact]
    public void Lines_waiting_for_their_translation_are_checked_each_frame_without_allocating_and_stored_in_order_when_overdue()
    {
        NChatManager.Translator = new SilentTranslator();
        NChatManager.Add_Chat(Line(NChatType.Guild, "un", language: "fr"), simpleChatLimit: true);
        NChatManager.Add_Chat(Line(NChatType.Guild, "deux", language: "fr"), simpleChatLimit: true);
        // Bound to a delegate because calling the method by reflection would allocate by itself
        // and spoil the measurement.
        var frame = typeof(NChatManager)
            .GetMethod("OnFrame", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .CreateDelegate<Action>(Store);
        // One call goes ahead of the measured ones, so that anything set up on first use is not
        // counted.
        frame();
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 100; i++)
                    frame();
            })
        );

        StepSeconds(NChatManager.TranslationPatience + 0.5f);
        Assert.Equal(["un", "deux"], Store.GuildChatDatas.Select(line => line.chat));
    }

    /// <summary>
    /// Length is counted in UTF-16 units, of which the emoji takes two. After "abc" it would need
    /// units 4 and 5, so it is dropped whole and 3 remain; after "ab" it ends exactly at 4 and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("abc", 4, "abc")]
    [InlineData("abc\U0001F600d", 4, "abc")]
    [InlineData("ab\U0001F600d", 4, "ab\U0001F600")]
    public void Texts_are_cut_without_splitting_a_character(string text, int units, string cut) =>
        Assert.Equal(cut, ChatText.Cut(text, units));

    /// <summary>
    /// Thirty characters fit. The text of 31 is cut to 27 and three dots, 30 again, and the name in
    /// front is not counted.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz01234", "Bo: abcdefghijklmnopqrstuvwxyz0...")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "Bo: abcdefghijklmnopqrstuvwxyz0123")]
    public void Another_player_s_long_line_shows_cut_in_the_toast_and_whole_in_the_store(string text, string toast)
    {
        NChatManager.Add_Chat(Line(NChatType.Normal, text), simpleChatLimit: true);
        StepFrames();

        Assert.Equal(text, Store.ChatDatas[^1].chat);
        Assert.Contains(toast, Texts);
    }

    [Fact]
    public void The_toast_moves_along_the_left_side_off_a_control_at_its_place()
    {
        NChatManager.Add_Chat(Line(NChatType.Normal, "first"), simpleChatLimit: true);
        StepFrames();
        var home = Toast.m_BackSprite.WorldArea;
        // Reaches from the bottom of the screen to 8 units above the toast's top, so it covers the
        // toast's usual place entirely.
        var menu = Show(
            $"""<Widget name="Menu" script="Button" anchor="BottomLeft" size="240 {home.Top - Box.Around(Screen.GuiSize).Bottom + 8}"/>"""
        );

        NChatManager.Add_Chat(Line(NChatType.Normal, "second"), simpleChatLimit: true);
        StepFrames();
        // The nearest place clear of it is just above it.
        var (moved, above) = (Toast.m_BackSprite.WorldArea, menu.Get<Widget>()!.WorldArea.Top);
        Assert.Equal(home.Left, moved.Left);
        Assert.InRange(moved.Bottom - above, 0, 8);

        // With the control gone, the next line finds the first place free again and the toast
        // returns to it.
        menu.Active = false;
        NChatManager.Add_Chat(Line(NChatType.Normal, "third"), simpleChatLimit: true);
        StepFrames();
        Assert.Equal((home.Left, home.Bottom), (Toast.m_BackSprite.WorldArea.Left, Toast.m_BackSprite.WorldArea.Bottom));
    }

    private static NPanelChatSimpleNoticeGui Toast => NPanelChatSimpleNoticeGui.sm_Instance!;

    /// <summary>
    /// The cut is made on reading: Verification returns at most 50 characters, although the field
    /// may hold more.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(51, 50)]
    [InlineData(60, 50)]
    public void A_typed_line_is_sent_as_its_first_fifty_characters(int typed, int sent)
    {
        var node = new Node("Chat input");
        new Node("Text", node).Add<Label>();
        node.Add<TextInput>().Value = new string('a', typed);
        var input = node.Add<NChatInput>();
        StepFrames();

        Assert.Equal(new string('a', sent), input.Verification());
    }

    private static tsChatData Line(NChatType kind, string text, string language = "", string seq = "99") =>
        new()
        {
            chat_type = (sbyte)kind,
            chat = text,
            nick_name = "Bo",
            seq = seq,
            languageCode = language,
        };

    private sealed class AnsweringTranslator(string result, string error) : IChatTranslator
    {
        public int Asked { get; private set; }

        public bool CanTranslate => true;

        public void Translate(string text, string from, string to, Action<string, string> answer)
        {
            Asked++;
            // The target language is put in front, so a test can see which one was asked for; an
            // empty result stays empty.
            answer(result == "" ? "" : $"[{to}] {result}", error);
        }
    }

    private sealed class SilentTranslator : IChatTranslator
    {
        /// <summary>
        /// Holds the latest request's callback, so a test can answer after the store has given up
        /// waiting.
        /// </summary>
        public Action<string, string>? Late { get; private set; }

        public bool CanTranslate => true;

        public void Translate(string text, string from, string to, Action<string, string> answer) => Late = answer;
    }
}
