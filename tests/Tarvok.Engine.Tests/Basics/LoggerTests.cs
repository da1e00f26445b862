/*
 * Covers the two-part Line call of Logger through three sinks: an in-memory capture, a file and an
 * attached delegate. Each test writes through one logger and compares what a sink received with
 * the joined text.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tests.Basics;

/// <summary>A line given in two parts reaches every kind of sink as the one line it stands for.</summary>
public sealed class LoggerTests
{
    [Fact]
    public void A_line_in_two_parts_reads_the_same_in_the_capture_and_the_file()
    {
        var log = new Logger();
        var lines = log.Capture();
        string path = Path.Combine(Path.GetTempPath(), "tarvok-log-" + Guid.NewGuid().ToString("N"), "game.log");
        try
        {
            // Leaving the block disposes the file sink before File.ReadAllLines opens the same
            // path.
            using (log.ToFile(path))
            {
                log.Line("gamePlay: clicked = ", "NodeCircle008");
                log.Line("plain line");
            }

            Assert.Equal(["gamePlay: clicked = NodeCircle008", "plain line"], lines);
            var written = File.ReadAllLines(path);
            Assert.Equal(2, written.Length);
            // The file puts a timestamp and a space before the text while the capture holds the
            // text alone, so only the end is compared here and the pattern below checks the start.
            Assert.EndsWith(" gamePlay: clicked = NodeCircle008", written[0], StringComparison.Ordinal);
            Assert.EndsWith(" plain line", written[1], StringComparison.Ordinal);
            Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} ", written[0]);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void A_detached_sink_hears_nothing_more()
    {
        var log = new Logger();
        var heard = new List<string>();
        var handle = log.Attach(heard.Add);
        log.Line("one ", "two");
        handle.Dispose();
        log.Line("three ", "four");

        Assert.Equal(["one two"], heard);
    }
}
