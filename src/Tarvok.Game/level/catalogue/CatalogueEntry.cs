namespace Tarvok.Game.Level;

/// <summary>One template of the catalogue: its pool name and its kind.</summary>
public sealed record CatalogueEntry(string Name, TemplateKind Kind);
