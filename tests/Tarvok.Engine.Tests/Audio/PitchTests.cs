/*
 * Checks Pitch's conversions from note names to numbers, numbers to hertz and chord symbols to
 * note lists, and that malformed text is refused.
 */
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Engine.Tests.Audio;

public sealed class PitchTests
{
    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C: A4 gives 60 + 9 = 69, and C-1
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("G#5", 80)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_note_numbers(string name, int note)
    {
        Assert.Equal(note, Pitch.Note(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Malformed_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Note(name));
        // Throws wants the exact type, so empty text must be refused as a bad argument and not as
        // a bad format.
        Assert.Throws<ArgumentException>(() => Pitch.Note(string.Empty));
    }

    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(57, 220f)]
    public void Note_numbers_map_to_hertz(int note, float hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 2);
    }

    /// <summary>
    /// The digit in a symbol is its quality, not its octave: E5 in octave 2 is root 40, fifth 47
    /// and the root again at 52.
    /// </summary>
    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    [InlineData("F#m", 4, new[] { 66, 69, 73 })]
    [InlineData("E5", 2, new[] { 40, 47, 52 })]
    public void Chord_symbols_spell_their_notes(string symbol, int octave, int[] notes)
    {
        Assert.Equal(notes, Pitch.Chord(symbol, octave));
    }

    [Fact]
    public void Unknown_chord_qualities_are_refused()
    {
        Assert.Throws<FormatException>(() => Pitch.Chord("Cdim9", 4));
    }
}
