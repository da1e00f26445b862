using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tarvok.Game.Meta;

/// <summary>The mission document's JSON form: an object with the two arrays, each mission an object with its eight keys in order.</summary>
public static class MissionJson
{
    // Progress is stored at every level end: the buffers and writer are kept per thread so storing it allocates nothing.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    [ThreadStatic]
    private static char[]? chars;

    /// <summary>The document as JSON text.</summary>
    public static string Write(MissionData data) => new(WriteChars(data));

    /// <summary>The document as JSON characters in a buffer of this thread, valid until its next write.</summary>
    public static ReadOnlySpan<char> WriteChars(MissionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        if (writer is null)
        {
            writer = new Utf8JsonWriter(buffer);
        }
        else
        {
            writer.Reset(buffer);
        }

        writer.WriteStartObject();
        WriteList(writer, nameof(MissionData.listMission), data.listMission);
        WriteList(writer, nameof(MissionData.mainMission), data.mainMission);
        writer.WriteEndObject();
        writer.Flush();
        var bytes = buffer.WrittenSpan;
        int length = Encoding.UTF8.GetCharCount(bytes);
        // Twice the first document's size, so counts gaining digits over the plays fit without a new buffer.
        if (chars is null || chars.Length < length)
        {
            chars = new char[Math.Max(length * 2, (chars?.Length ?? 0) * 2)];
        }

        Encoding.UTF8.GetChars(bytes, chars);
        return chars.AsSpan(0, length);
    }

    /// <summary>Reads a document; false for text that is not one, or one without a main mission.</summary>
    public static bool TryRead(string text, out MissionData data, out string problem)
    {
        data = new MissionData();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            ReadList(root.GetProperty(nameof(MissionData.listMission)), data.listMission);
            ReadList(root.GetProperty(nameof(MissionData.mainMission)), data.mainMission);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }

        problem = data.mainMission.Count == 0 ? "it has no main mission" : string.Empty;
        return problem.Length == 0;
    }

    private static void WriteList(Utf8JsonWriter writer, string name, List<Mission> missions)
    {
        writer.WriteStartArray(name);
        foreach (var m in missions)
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(Mission.description), m.description);
            writer.WriteNumber(nameof(Mission.id), m.id);
            writer.WriteBoolean(nameof(Mission.isCompleted), m.isCompleted);
            writer.WriteNumber(nameof(Mission.currentAmount), m.currentAmount);
            writer.WriteNumber(nameof(Mission.requireAmount), m.requireAmount);
            writer.WriteNumber(nameof(Mission.goldReward), m.goldReward);
            writer.WriteNumber(nameof(Mission.missionType), (int)m.missionType);
            writer.WriteNumber(nameof(Mission.rewardObject), m.rewardObject);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static void ReadList(JsonElement array, List<Mission> into)
    {
        foreach (var item in array.EnumerateArray())
        {
            int type = Int(item, nameof(Mission.missionType));
            if (!Enum.IsDefined((MissionType)type))
            {
                throw new FormatException($"unknown mission type {type}");
            }

            // A target below 1 would be met before anything happened and grow no harder when claimed.
            int require = Int(item, nameof(Mission.requireAmount));
            if (require < 1)
            {
                throw new FormatException($"mission target {require} is below 1");
            }

            into.Add(new Mission
            {
                description = item.TryGetProperty(nameof(Mission.description), out var d) ? d.GetString() ?? string.Empty : string.Empty,
                id = item.TryGetProperty(nameof(Mission.id), out var id) ? id.GetInt32() : -1,
                isCompleted = item.TryGetProperty(nameof(Mission.isCompleted), out var done) && done.GetBoolean(),
                currentAmount = Math.Max(0, Int(item, nameof(Mission.currentAmount))),
                requireAmount = require,
                goldReward = Math.Max(0, Int(item, nameof(Mission.goldReward))),
                missionType = (MissionType)type,
                rewardObject = Int(item, nameof(Mission.rewardObject)),
            });
        }
    }

    private static int Int(JsonElement item, string name) => item.TryGetProperty(name, out var v) ? v.GetInt32() : 0;
}
