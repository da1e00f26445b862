using System.Text.Json.Serialization;

namespace Tarvok.Commands;

/// <summary>
/// The line "play" prints: the level, how it stands, the hero's power, the taps that started a move, and the game time run;
/// with a save folder also whether the progress reached it.
/// </summary>
public sealed record PlayReport(
    string Mode,
    int Level,
    string Outcome,
    int Power,
    int Moves,
    double GameSeconds,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? Saved = null);
