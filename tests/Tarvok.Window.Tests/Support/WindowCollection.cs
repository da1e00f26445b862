namespace Tarvok.Window.Tests.Support;

/// <summary>Tests that open a window in this process: Raylib holds one global window, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "In-process window";
}
