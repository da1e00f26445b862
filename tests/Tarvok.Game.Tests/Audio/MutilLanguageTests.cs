/*
 * Checks how language files are loaded and how texts are looked up by key, letter case and
 * fallback. Each test gets its own temporary folder with a "Langs" directory and a default file,
 * and most load from there through Load; one uses the shipped content instead. The language choice
 * goes into StoredSettings before loading, since Load acts on it. The loaded texts are static, so
 * they carry over until the next load.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class MutilLanguageTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly string root = Directory.CreateTempSubdirectory("tarvok-langs-").FullName;

    public MutilLanguageTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Langs"));
        Write("default", """{ "_on": "on", "_off": "off", "hello": "hello there" }""");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_shipped_default_texts_give_the_toggle_captions()
    {
        MutilLanguage.Load(ContentStore.BesideExecutable(), game.Scene.Log);

        Assert.Equal("ON", ToggleCaptions.For(true));
        Assert.Equal("OFF", ToggleCaptions.For(false));
    }

    [Fact]
    public void A_missing_key_falls_back_to_the_default_text_in_the_asked_case()
    {
        Load();

        Assert.Equal("Hello there", MutilLanguage.getStringWithKey("hello", StateCapText.FirstCap, "x"));
        // The fallback goes through the case mode as well: "fallback" comes back as "FALLBACK".
        Assert.Equal("FALLBACK", MutilLanguage.getStringWithKey("nope", StateCapText.AllCap, "fallback"));
    }

    [Fact]
    public void The_chosen_language_overrides_the_default_texts_it_has()
    {
        Write("xx", """{ "_off": "aus" }""");
        StoredSettings.LanguageCode = "xx";

        Load();

        Assert.Equal("xx", MutilLanguage.LanguageCode);
        Assert.Equal("AUS", MutilLanguage.getStringWithKey("_off", StateCapText.AllCap, "off"));
        // "xx" has no "_on", so this text comes from the default file, not from the "x" fallback.
        Assert.Equal("on", MutilLanguage.getStringWithKey("_on", StateCapText.None, "x"));
    }

    [Theory]
    [InlineData("../default")]
    [InlineData("/etc/passwd")]
    [InlineData("missing")]
    [InlineData("broken")]
    public void A_bad_language_choice_or_file_leaves_the_default_texts(string code)
    {
        // Only the "broken" row reads this file; the others try a path out of the folder, an
        // absolute path and a file that does not exist.
        Write("broken", "{ not json");
        StoredSettings.LanguageCode = code;

        Load();

        Assert.Equal("ON", ToggleCaptions.For(true));
        // The captions alone would not show whether the bad code was kept, so it is checked
        // separately.
        Assert.NotEqual(code, MutilLanguage.LanguageCode);
    }

    [Fact]
    public void A_null_text_in_a_language_file_is_skipped()
    {
        Write("nulls", """{ "_on": null, "_off": "aus" }""");
        StoredSettings.LanguageCode = "nulls";

        Load();

        // The null leaves the default "on" in place, while the rest of the same file still
        // applies.
        Assert.Equal(("ON", "AUS"), (ToggleCaptions.For(true), ToggleCaptions.For(false)));
    }

    private void Load() => MutilLanguage.Load(new ContentStore(root), game.Scene.Log);

    private void Write(string code, string json) => File.WriteAllText(Path.Combine(root, "Langs", code + ".json"), json);
}
