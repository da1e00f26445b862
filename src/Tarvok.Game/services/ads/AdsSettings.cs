using Tarvok.Engine.Core;

namespace Tarvok.Game.Services;

/// <summary>Reads the TARVOK_ADS setting ("on", "off" or "fail"); the ad facade reads it once, when it is created.</summary>
public static class AdsSettings
{
    /// <summary>The environment variable that holds the setting.</summary>
    public const string EnvironmentVariable = "TARVOK_ADS";

    /// <summary>The environment lookup; tests replace it to choose a setting.</summary>
    public static Func<string, string?> Lookup { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>The setting the lookup gives: unset or empty is on; an unknown value is logged and taken as on.</summary>
    public static AdsSetting Read(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string? text = Lookup(EnvironmentVariable)?.Trim();
        if (string.IsNullOrEmpty(text))
        {
            return AdsSetting.On;
        }

        if (TryParse(text, out var setting))
        {
            return setting;
        }

        log.Line($"ads: unknown {EnvironmentVariable}={text}, breaks stay on");
        return AdsSetting.On;
    }

    /// <summary>Parses "on", "off" or "fail" in any letter case.</summary>
    public static bool TryParse(string text, out AdsSetting setting)
    {
        ArgumentNullException.ThrowIfNull(text);
        (bool known, setting) = text.ToUpperInvariant() switch
        {
            "ON" => (true, AdsSetting.On),
            "OFF" => (true, AdsSetting.Off),
            "FAIL" => (true, AdsSetting.Fail),
            _ => (false, AdsSetting.On),
        };
        return known;
    }
}
