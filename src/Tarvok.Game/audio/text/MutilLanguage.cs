using System.Text.Json;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Audio;

/// <summary>Localised texts by key: "Langs/default" first, then the chosen language's file over it.</summary>
public static class MutilLanguage
{
    /// <summary>Folder of the language files below the content root.</summary>
    public const string Folder = "Langs/";

    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    /// <summary>The language whose texts were loaded last.</summary>
    public static string LanguageCode { get; private set; } = StoreKeys.DefaultLanguage;

    /// <summary>Loads the default texts and, over them, those of the language stored under "mem_set_lang".</summary>
    public static void Load(ContentStore content, Logger log)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        Texts.Clear();
        Merge(content, StoreKeys.DefaultLanguage, log);
        string code = StoredSettings.LanguageCode;
        LanguageCode = StoreKeys.DefaultLanguage;
        if (code == StoreKeys.DefaultLanguage)
        {
            return;
        }

        // The code comes from the store, so it must not be able to name a path outside the language folder.
        if (!IsPlainCode(code))
        {
            log.Line($"lang: ignored language code '{code}'");
            return;
        }

        if (Merge(content, code, log))
        {
            LanguageCode = code;
        }
    }

    /// <summary>The current language's text for the key, or <paramref name="defaulttxt"/> when it has none, capitalised as asked.</summary>
    public static string getStringWithKey(string key, StateCapText stateCap, string defaulttxt) =>
        TextCase.Apply(Texts.TryGetValue(key, out var text) ? text : defaulttxt, stateCap);

    private static bool Merge(ContentStore content, string code, Logger log)
    {
        string path = Folder + code;
        var json = content.TryLoadText(path);
        if (json is null)
        {
            log.Line($"lang: no texts at '{path}'");
            return false;
        }

        Dictionary<string, string>? read;
        try
        {
            read = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException e)
        {
            log.Line($"lang: unreadable texts at '{path}': {e.Message}");
            return false;
        }

        foreach (var (key, text) in read ?? [])
        {
            // A null in the file would otherwise surface as a null caption.
            if (text is not null)
            {
                Texts[key] = text;
            }
        }

        return true;
    }

    private static bool IsPlainCode(string code)
    {
        if (code.Length == 0)
        {
            return false;
        }

        foreach (char c in code)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
            {
                return false;
            }
        }

        return true;
    }
}
