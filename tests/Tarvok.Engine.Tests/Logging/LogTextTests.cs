/*
 * Tests that LogText.OneLine escapes control characters, so text with line breaks stays on one
 * line, and that it cuts very long text.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tests.Logging;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\r\tand\u0007bell", "two\\nlines\\r\\tand\\u0007bell")]
    [InlineData("", "")]
    public void Control_characters_become_escapes(string text, string line) => Assert.Equal(line, LogText.OneLine(text));

    [Fact]
    public void A_ten_megabyte_message_is_cut_to_a_readable_line()
    {
        var huge = new string('x', 10 << 20);

        var line = LogText.OneLine(huge);

        // The 64 spare characters leave room for the suffix that counts what was cut.
        Assert.True(line.Length < LogText.MaxLength + 64);
        Assert.EndsWith($"({huge.Length - LogText.MaxLength} more characters)", line, StringComparison.Ordinal);
    }
}
