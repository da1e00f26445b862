/*
 * Prints the missions of the opened game as JSON lines, the offered ones first and the main one
 * last. The runner shared by the meta verbs parses the options and opens the game before the
 * listing starts, which is why the listing can read the mission controller's static instance
 * instead of taking the session.
 */
using Tarvok.Game.Meta;

namespace Tarvok.Commands;

/// <summary>"missions": the offered missions with their progress, then the main mission.</summary>
public sealed class MissionsCommand : ICommand
{
    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["missions"];

    /// <inheritdoc/>
    public string Synopsis => "missions [--save-dir DIR]";

    /// <inheritdoc/>
    public string Summary =>
        "list the offered missions: one {\"id\",\"type\",\"description\",\"current\",\"require\",\"gold\"} line each, then {\"main\":true,\"id\",\"current\",\"require\"}";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context) =>
        MetaSession.Run(args, MetaSession.SaveOption, context, _ => true, (_, _) => List(context!));

    private static int List(CommandContext context)
    {
        var missions = MissionController.Instance;
        // The arguments were already accepted by now, so a game without a mission controller ends
        // in Failure rather than BadUsage.
        if (missions is null)
        {
            context.Error.WriteLine("The game has no missions.");
            return CommandTable.Failure;
        }

        foreach (var m in missions.currentMission)
        {
            JsonLines.Write(context.Out, new MissionLine(m.id, m.missionType.ToString(), m.description, m.currentAmount, m.requireAmount, m.goldReward));
        }

        // Without a main mission this line is left out and the verb still succeeds.
        if (missions.currentMainMission is { } main)
        {
            JsonLines.Write(context.Out, new MainLine(true, main.id, main.currentAmount, main.requireAmount));
        }

        return CommandTable.Success;
    }

    private sealed record MissionLine(int Id, string Type, string Description, int Current, int Require, int Gold);

    private sealed record MainLine(bool Main, int Id, int Current, int Require);
}
