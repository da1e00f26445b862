using Tarvok.Engine.Core;

namespace Tarvok.Game.Level;

/// <summary>One broken rule of a level file and the record it concerns ("listNodeSave[2] (node 7)").</summary>
public sealed record LevelViolation(LevelRule Rule, string Record, string Problem)
{
    /// <summary>The record, on one line and cut to a readable length (object names may hold anything).</summary>
    public string Record { get; init; } = LogText.OneLine(Record, 500);

    /// <summary>What is wrong, on one line.</summary>
    public string Problem { get; init; } = LogText.OneLine(Problem, 500);

    /// <inheritdoc/>
    public override string ToString() => $"{Record}: {Problem}";
}
