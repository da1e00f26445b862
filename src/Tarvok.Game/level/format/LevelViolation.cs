namespace Tarvok.Game.Level;

/// <summary>One broken rule of a level file and the record it concerns ("listNodeSave[2] (node 7)").</summary>
public sealed record LevelViolation(LevelRule Rule, string Record, string Problem)
{
    /// <inheritdoc/>
    public override string ToString() => $"{Record}: {Problem}";
}
