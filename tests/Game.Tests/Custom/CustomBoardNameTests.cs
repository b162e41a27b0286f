using Mahjong.Game.Custom;

namespace Mahjong.GameTests.Custom;

public class CustomBoardNameTests
{
    private static readonly string A39 = new('a', 39);

    public static TheoryData<string, string, string> Names => new()
    {
        { "a right-to-left override that shows exe.png as gnp.exe", "gnp\u202Eexe.png", "gnpexe.png" },
        { "isolates and marks of direction", "\u2067left\u2069 \u200Fright", "left right" },
        { "zero-width spaces, joiners and byte order marks", "a\u200Bb\u200Cc\u200Dd\uFEFFe\u2060f", "abcdef" },
        { "a control character such as a raw ESC", "\u001B[31mred\u0007", "[31mred" },
        { "an emoji that would be split at the cut", A39 + "\U0001F600", A39 },
        { "a letter with its accent that would be split at the cut", A39 + "e\u0301", A39 },
        { "a letter with its accent that fits", new string('a', 38) + "e\u0301", new string('a', 38) + "e\u0301" },
        { "nothing left to show", "\u202E\u200B\u001B", "fallback" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_keeps_only_what_shows_as_written_and_is_cut_between_letters(string why, string name, string shown)
    {
        Assert.True(shown == CustomBoardName.Clean(name, "fallback"), why);
    }

    [Fact]
    public void A_rejection_line_never_carries_a_control_character_to_the_terminal()
    {
        var report = new ImportReport();
        report.Reject("board", "line 2: '\u001B]0;owned\u0007' is not a row \u202Eof tiles");

        var line = Assert.Single(report.Lines);

        Assert.Equal(@"rejected board: line 2: '\x1B]0;owned\x07' is not a row \u202Eof tiles", line);
    }
}
