using System.Text.Json;
using Tarvok.Commands;
using Tarvok.Engine.Content;

namespace Tarvok.Window.Tests;

/// <summary>Runs a headless verb in this process and reads its output as JSON lines.</summary>
public static class VerbRun
{
    /// <summary>The content beside the tests: the shipped levels.</summary>
    public static ContentStore Shipped { get; } = ContentStore.BesideExecutable();

    /// <summary>Runs the verb named by the arguments on the content.</summary>
    public static (int Code, string Output, string Errors) Run(ContentStore content, params string[] args)
    {
        var found = CommandTable.Find(args);
        Assert.NotNull(found);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int code = found.Value.Command.Run(found.Value.Arguments, new CommandContext(output, errors, content));
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>Every output line, each of which must be one JSON object.</summary>
    public static List<JsonElement> Lines(string output)
    {
        var lines = new List<JsonElement>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var document = JsonDocument.Parse(line);
            Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
            lines.Add(document.RootElement.Clone());
        }

        return lines;
    }

    /// <summary>Asserts that the line holds every field of <paramref name="expected"/> (a JSON object) with the same value.</summary>
    public static void Matches(string expected, JsonElement line)
    {
        using var wanted = JsonDocument.Parse(expected);
        foreach (var field in wanted.RootElement.EnumerateObject())
        {
            Assert.True(line.TryGetProperty(field.Name, out var value), $"No field '{field.Name}' in {line}");
            Assert.True(JsonElement.DeepEquals(field.Value, value), $"Field '{field.Name}' is {value}, not {field.Value}, in {line}");
        }
    }
}
