using Tarvok.Engine.Content;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Level.Design;

/// <summary>A scratch content folder and a headless game over it, where candidate rope levels are written and solved.</summary>
public sealed class RopeWorkbench : IDisposable
{
    private readonly string root;

    /// <summary>A workbench whose content has what <paramref name="content"/> has but rope levels.</summary>
    public RopeWorkbench(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        root = Path.Combine(Path.GetTempPath(), "tarvok-rope-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var langs = Path.Combine(content.Root, "Langs");
        if (Directory.Exists(langs))
        {
            Directory.CreateDirectory(Path.Combine(root, "Langs"));
            foreach (var file in Directory.EnumerateFiles(langs))
            {
                File.Copy(file, Path.Combine(root, "Langs", Path.GetFileName(file)));
            }
        }

        Session = PlaySession.Open(seed: 1, content: new ContentStore(root));
    }

    /// <summary>The headless game.</summary>
    public PlaySession Session { get; }

    /// <summary>Writes the plan as its level and solves it through the game.</summary>
    public RopeSolveResult? Solve(RopePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var file = Path.Combine(root, LevelPaths.Of(LevelFileKind.Rope, plan.Number) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, RopePlanWriter.Write(plan));
        return RopeSolver.Solve(Session, plan.Number);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Session.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch folder left in the temp folder is harmless.
        }
    }
}
