/*
 * Pins down how TextCase.Apply changes a text in each mode, with one row for each text, mode and
 * expected result.
 */
using Tarvok.Game.Audio;

namespace Tarvok.Game.Tests.Audio;

public sealed class TextCaseTests
{
    [Theory]
    [InlineData("hello World", StateCapText.None, "hello World")]
    [InlineData("hello World", StateCapText.FirstCap, "Hello World")]
    [InlineData("mIxED", StateCapText.FirstCap, "MIxED")]
    [InlineData("hello World", StateCapText.FirstCapOnly, "Hello world")]
    [InlineData("mIxED", StateCapText.FirstCapOnly, "Mixed")]
    [InlineData("hello World", StateCapText.AllCap, "HELLO WORLD")]
    [InlineData("Hello World", StateCapText.AllLow, "hello world")]
    [InlineData("x", StateCapText.FirstCap, "X")]
    [InlineData("x", StateCapText.FirstCapOnly, "X")]
    [InlineData("", StateCapText.AllCap, "")]
    [InlineData("", StateCapText.FirstCap, "")]
    [InlineData("", StateCapText.FirstCapOnly, "")]
    [InlineData("on", (StateCapText)9, "on")]
    public void Each_mode_capitalises_as_named(string text, StateCapText mode, string expected)
    {
        // FirstCap changes only the first letter ("mIxED" to "MIxED"), while FirstCapOnly also
        // lowers the rest ("Mixed"). Empty texts must come back empty although they have no first
        // letter, and the undefined mode 9 leaves the text as it is.
        Assert.Equal(expected, TextCase.Apply(text, mode));
    }
}
