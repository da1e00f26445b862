using System.Globalization;
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;

namespace Tarvok.Commands;

/// <summary>"play": builds a level headless on virtual time, taps path nodes by id in order, prints the log and the result.</summary>
public sealed class PlayCommand : ICommand
{
    /// <summary>Virtual seconds the level may run on after the last tap before it counts as still playing.</summary>
    public const double SettleSeconds = 30;

    /// <summary>Virtual seconds run after the end, so the result popup opens in the log.</summary>
    public const double AfterEndSeconds = 7;

    private static readonly string[] Valued = ["--level", "--mode", "--taps", "--seed"];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["play"];

    /// <inheritdoc/>
    public string Synopsis => "play --level N [--mode M] [--taps ID,ID,...] [--seed S]";

    /// <inheritdoc/>
    public string Summary => "play a level headless (menu mode M: 1 path levels, the default; 4 main progression), tap nodes by id, print \"result: win|lose|playing\"; exit 0 on a win";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, []);
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        if (parsed.Error is null && parsed.Value("--level") is null)
        {
            return Refuse(context, "play needs --level N.");
        }

        if (!parsed.TryNumber("--level", 0, 100_000, 0, out int level)
            || !parsed.TryNumber("--mode", 1, 4, 1, out int mode)
            || !parsed.TryNumber("--seed", int.MinValue, int.MaxValue, 1, out int seed)
            || parsed.Error is not null)
        {
            return Refuse(context, parsed.Error!);
        }

        if (!TryTaps(parsed.Value("--taps"), out var taps, out var error))
        {
            return Refuse(context, error);
        }

        return Play(context, level, mode, seed, taps);
    }

    /// <summary>Reads "3,5,7" into node ids.</summary>
    public static bool TryTaps(string? text, out List<int> taps, out string error)
    {
        taps = [];
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        foreach (var part in text.Split(','))
        {
            if (!CommandArgs.ParseNumber(part.Trim(), 0, int.MaxValue, out int id))
            {
                error = $"--taps needs node ids separated by commas, not '{part}'.";
                return false;
            }

            taps.Add(id);
        }

        return true;
    }

    private static int Play(CommandContext context, int level, int mode, int seed, List<int> taps)
    {
        var log = new Logger();
        using var echo = log.Attach(context.Out.WriteLine);
        using var session = PlaySession.Open(seed, context.Content, log);
        session.StartLevel(level, mode);
        foreach (int id in taps)
        {
            if (session.IsOver)
            {
                log.Line($"play: the level is over; tap {id.ToString(CultureInfo.InvariantCulture)} not made");
                break;
            }

            session.Tap(id);
        }

        if (session.RunUntilOver(SettleSeconds))
        {
            session.Run(AfterEndSeconds);
        }

        context.Out.WriteLine($"result: {session.Result}");
        return session.Result == "win" ? CommandTable.Success : CommandTable.Failure;
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(error);
        return CommandTable.BadUsage;
    }
}
