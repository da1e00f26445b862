namespace Tarvok.Fuzz;

/// <summary>One input: a level file of a mode's folder, or a save file, as bytes.</summary>
/// <param name="Kind">"MapNodes", "MapKeys", "MapRopes" for a level; "save" for a save file.</param>
/// <param name="Bytes">The file's bytes.</param>
/// <param name="Mutation">How it was made, for the report.</param>
public sealed record FuzzInput(string Kind, byte[] Bytes, string Mutation)
{
    /// <summary>The kind of a save-file input.</summary>
    public const string SaveKind = "save";

    /// <summary>True for a save file.</summary>
    public bool IsSave => Kind == SaveKind;
}
