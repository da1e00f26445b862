namespace Tarvok.Game.Modes.Rope;

/// <summary>The cell lists the searches fill, made once and handed out again from the next pass on.</summary>
public sealed partial class Grid
{
    private readonly List<List<Node>> pathLists = [];
    private int pathListsInUse;

    /// <summary>An empty path list of this pass; it stays the caller's until <see cref="ReusePaths"/>.</summary>
    public List<Node> RentPath()
    {
        if (pathListsInUse == pathLists.Count)
        {
            pathLists.Add([]);
        }

        var path = pathLists[pathListsInUse++];
        path.Clear();
        return path;
    }

    /// <summary>Every path list handed out is free again; for the start of a pass, when no earlier path is read any more.</summary>
    public void ReusePaths() => pathListsInUse = 0;

    /// <summary>No path found yet: <see cref="CheckPoint"/> is false until a search succeeds.</summary>
    public void ForgetPath() => FinalPath = RentPath();
}
