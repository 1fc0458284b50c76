/*
 * Checks that PostText.Plain removes colour and style tags, also those that appear once an inner
 * tag is gone, and keeps other bracketed text.
 */
using Quilbrook.Events;

namespace Quilbrook.Tests.Events;

public sealed class PostTextTests
{
    [Theory]
    [InlineData("[FF0000]Hello[-] from Bob", "Hello from Bob")]
    [InlineData("[s]struck[/s]", "struck")]
    [InlineData("[[FF0000]FF0000]red", "red")]
    [InlineData("[[[s]s]/s]x", "x")]
    [InlineData("[Bob] [12345] [GG0000]", "[Bob] [12345] [GG0000]")]
    [InlineData(null, "")]
    public void AnotherPlayersTextKeepsNoMarkup(string? written, string shown) => Assert.Equal(shown, PostText.Plain(written));
}
