/*
 * Checks how game keys map to raylib keys, the order in which combined input sources act, and the
 * lookup of symbols in the shipped native library. The key and input tests work on objects in
 * memory. The symbol tests go through files on disk: first the real library beside the test
 * binaries, then temporary files that hold no complete ELF object.
 */
using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Input;
using Tarvok.Engine.Raylib.Input;

namespace Tarvok.Window.Tests;

/// <summary>The key table and composed input sources.</summary>
public sealed class InputTests
{
    /// <summary>
    /// The last two rows pin the fallback: Key.None and an arbitrary cast value, 999, both give
    /// KeyboardKey.Null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Enter, KeyboardKey.Enter)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    [InlineData(Key.None, KeyboardKey.Null)]
    [InlineData((Key)999, KeyboardKey.Null)]
    public void Game_keys_map_to_raylib_keys(Key key, KeyboardKey expected)
    {
        Assert.Equal(expected, KeyMap.ToRaylib(key));
    }

    [Fact]
    public void Every_game_key_has_its_own_raylib_key()
    {
        var mapped = KeyMap.Keys.Select(KeyMap.ToRaylib).ToList();

        // Key.None is the one value left out of KeyMap.Keys, hence the minus one. Two game keys
        // sharing a raylib key would pass this count but fail the distinct check below.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, KeyMap.Keys.Count);
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
    }

    [Fact]
    public void Composed_sources_are_polled_in_order_so_the_later_one_has_the_last_word()
    {
        var desk = new ScriptedInput().Press(new Vector2(10, 10)).Idle();
        var script = new ScriptedInput().Drag(new Vector2(50, 60)).Release();
        var input = new CompositeInput(desk, script);
        var state = new InputState();

        // Both sources act on the same state in one poll: desk at (10, 10), then script at (50,
        // 60), so the later position must remain.
        state.BeginFrame();
        input.Poll(state, 0);
        Assert.True(state.PointerDown);
        Assert.Equal(new Vector2(50, 60), state.PointerPosition);

        state.BeginFrame();
        input.Poll(state, 0.016);
        Assert.True(state.PointerUp);
        Assert.False(state.PointerHeld);
        Assert.Equal(0, desk.Pending + script.Pending);
    }
}

/// <summary>Where the button hook finds the window library's setter.</summary>
public sealed class ElfSymbolTests
{
    [Fact]
    public void The_shipped_raylib_names_the_hidden_button_setter_and_an_exported_anchor()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Find(path, ["glfwSetMouseButtonCallback", "GetWindowHandle", "NoSuchFunction"]);

        // Ordinal order puts the capital G before the lowercase g. NoSuchFunction must be absent
        // from the result, not listed with a zero value.
        Assert.Equal(["GetWindowHandle", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, value => Assert.NotEqual(0UL, value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an ELF file")]
    [InlineData("\u007fELF\u0002\u0001 but cut short")]
    public void A_file_that_is_no_full_ELF_object_names_nothing(string text)
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, text);
        try
        {
            // The third text starts with the ELF magic but ends before a full header. A path that
            // does not exist must give an empty result too.
            Assert.Empty(ElfSymbols.Find(path, ["GetWindowHandle"]));
            Assert.Empty(ElfSymbols.Find(path + ".missing", ["GetWindowHandle"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
