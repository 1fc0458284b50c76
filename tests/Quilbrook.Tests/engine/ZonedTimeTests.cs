using System.Globalization;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;

namespace Quilbrook.Tests.Engine;

/// <summary>Times read from text on machines east and west of UTC, where every test machine runs at UTC.</summary>
public class ZonedTimeTests
{
    public static TheoryData<string, string> Texts =>
        new MatrixTheoryData<string, string>(
            ["Asia/Tokyo", "America/New_York"],
            [
                "2026-03-01T10:00:00Z",
                "2026-03-01T10:00:00.0000000Z",
                "2026-03-01T10:00:00",
                "2026-03-01T10:00:00+09:00",
                "2026-03-01T10:00:00.0000000+09:00",
                "2026-03-01T10:00:00.0000000",
            ]
        );

    /// <summary>A stored or sent text gives the time that the same text gives in a reply, and what "O" writes of it reads back the same.</summary>
    [Theory, MemberData(nameof(Texts))]
    public void ATextReadsAsTheWireReadsItAndRoundTrips(string zone, string text)
    {
        using var _ = new MachineZone(zone);
        var wire = PacketText.Read<GuildMemberNotify.Response>($$"""{"guild_member_reg_time":"{{text}}"}""").guild_member_reg_time;

        Assert.True(Invariant.TryParse(text, out DateTime read));
        Assert.Equal((wire, wire.Kind), (read, read.Kind));
        Assert.True(Invariant.TryParse(read.ToString("O", Invariant.Culture), out DateTime again));
        Assert.Equal((read, read.Kind), (again, again.Kind));
    }

    /// <summary>A text in the form that "O" writes, or nearly, reads as the runtime's parser reads it, east and west of UTC.</summary>
    [Theory]
    [MemberData(nameof(NearRoundTrips))]
    public void ARoundTripTextReadsAsTheParserReadsIt(string zone, string text)
    {
        using var _ = new MachineZone(zone);
        var parsed = DateTime.TryParse(text, Invariant.Culture, DateTimeStyles.RoundtripKind, out var expected);

        Assert.Equal(parsed, Invariant.TryParse(text, out DateTime read));
        Assert.Equal((expected, expected.Kind), (read, read.Kind));
    }

    public static TheoryData<string, string> NearRoundTrips =>
        new MatrixTheoryData<string, string>(
            ["Asia/Tokyo", "America/New_York"],
            [
                "2026-11-01T01:30:00.1234567-05:00",
                "2026-11-01T06:30:00.0000000Z",
                "2026-03-08T02:30:00.0000000",
                "2024-02-29T23:59:59.9999999+14:00",
                "2026-02-29T10:00:00.0000000Z",
                "2026-03-01T24:00:00.0000000",
                "2026-03-01T10:00:00.0000000+09:60",
                "2026-03-01T10:00:00.0000000+0900",
                "2026-03-01T10:00:00.0000000z",
                "0001-01-01T00:00:00.0000000+01:00",
                "9999-12-31T23:59:59.9999999-01:00",
                "2026-03-01 10:00:00.0000000Z",
            ]
        );

    /// <summary>The guild's member tab, whose stored newest join is compared with the next reply's, east and west of UTC.</summary>
    [Theory, MemberData(nameof(Texts))]
    public void TheMemberTabLightsOnlyForAJoinAfterTheNewestSeen(string zone, string text)
    {
        using var _ = new MachineZone(zone);
        var newest = PacketText.Read<GuildMemberNotify.Response>($$"""{"guild_member_reg_time":"{{text}}"}""").guild_member_reg_time;
        var seen = NSceneGuildRootGui.SeenText(newest);

        Assert.False(NSceneGuildRootGui.IsLaterMember(seen, newest));
        Assert.False(NSceneGuildRootGui.IsLaterMember(seen, newest.AddHours(-1)));
        Assert.True(NSceneGuildRootGui.IsLaterMember(seen, newest.AddSeconds(1)));
    }

    /// <summary>A member's attendance, on the day that its text names, which is the day of the server's clock.</summary>
    [Theory]
    [InlineData("Asia/Tokyo", "2026-03-01T23:30:00Z")]
    [InlineData("America/New_York", "2026-03-01T00:30:00Z")]
    [InlineData("America/New_York", "2026-03-01")]
    public void AMemberAttendedOnTheDayThatTheTextNames(string zone, string text)
    {
        using var _ = new MachineZone(zone);
        var epoch = Clock.Epoch;
        try
        {
            // Noon of the same day on the machine's clock, which stands for the server's when no session is open.
            Clock.Epoch = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local).ToUniversalTime().AddSeconds(-Clock.RealTime);
            var member = new NGuildMemberObjectGui { m_MemberInfo = new() { attendence_day = text } };
            Assert.True(member.IsAttendence());
            member.m_MemberInfo.attendence_day = "2026-02-28";
            Assert.False(member.IsAttendence());
        }
        finally
        {
            Clock.Epoch = epoch;
        }
    }
}
