using Tarvok.Game.Flow;

namespace Tarvok.Game.Services;

/// <summary>The server event log: level and resource records, sent as "eventlog" events.</summary>
public sealed class LogEventApi
{
    private static LogEventApi? instance;

    private LogEventApi()
    {
    }

    /// <summary>The single instance, created on first use.</summary>
    public static LogEventApi Instance() => instance ??= new LogEventApi();

    /// <summary>Records a level moment; a finished level also records its play time in <see cref="GameRes.duarationPlayLv"/>.</summary>
    public void logLevel(int level, TypeDif dif, LevelPassStatus status, string name)
    {
        long played = PlayedMilliseconds();
        if (status is LevelPassStatus.Win or LevelPassStatus.Lose or LevelPassStatus.Skip)
        {
            GameRes.duarationPlayLv = played;
        }

        GameServices.Send(
            GameServices.EventLogChannel,
            "level",
            ServiceParameter.Of("level", level),
            ("dif", NameOf(dif)),
            ("status", NameOf(status)),
            ("name", name),
            ServiceParameter.Of("duration_ms", played));
    }

    /// <summary>Records a currency gain ("source") or spend ("sink") with the balance before and after.</summary>
    public void logResource(int level, string flowType, string itemType, int itemId, string currency, long amount, long before, long after, string des)
    {
        GameServices.Send(
            GameServices.EventLogChannel,
            "resource",
            ServiceParameter.Of("level", level),
            ("flow", flowType),
            ("item_type", itemType),
            ServiceParameter.Of("item_id", itemId),
            ("currency", currency),
            ServiceParameter.Of("amount", amount),
            ServiceParameter.Of("before", before),
            ServiceParameter.Of("after", after),
            ("des", des));
    }

    private static long PlayedMilliseconds()
    {
        long start = GameRes.timeStartGame;
        if (start < 1)
        {
            return 0;
        }

        long end = GameRes.timeEndGame > 0 ? GameRes.timeEndGame : GameRes.NowMilliseconds();
        return Math.Max(0, end - start);
    }

    // The runtime keeps enum names: asking for one makes no string.
    private static string NameOf<T>(T value)
        where T : struct, Enum => Enum.GetName(value) ?? value.ToString();
}
