/*
 * Runs the shop, missions and play verbs against the shipped content and checks the JSON lines
 * they print. Each run is a separate call, so what one leaves behind reaches the next only through
 * the save folder named by --save-dir. The order of the runs within a test therefore matters.
 */
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The shop and mission verbs over a save folder, and a played level counted in the missions.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbMetaTests
{
    [Fact]
    public void Shop_buy_presses_the_card_and_list_shows_what_it_did()
    {
        using var folder = new TempFolder();
        string save = folder.File("save");

        var refused = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "shop", "buy", "--tab", "hat", "--index", "2", "--save-dir", save).Output);
        var free = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "shop", "buy", "--tab", "weapon", "--index", "0", "--save-dir", save).Output);
        // Repeats the same purchase on purpose: the first press unlocks the free card, and the
        // second finds it unlocked and chooses it, which is why the list then shows it as worn.
        var again = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "shop", "buy", "--tab", "weapon", "--index", "0", "--save-dir", save).Output);
        var list = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "shop", "list", "--save-dir", save).Output);

        VerbRun.Matches("""{"tab":"hat","index":2,"result":"refused","gold":0,"crystal":0}""", Assert.Single(refused));
        VerbRun.Matches("""{"tab":"weapon","index":0,"result":"unlocked"}""", Assert.Single(free));
        VerbRun.Matches("""{"tab":"weapon","index":0,"result":"chosen"}""", Assert.Single(again));
        Assert.Equal(37, list.Count(l => l.GetProperty("tab").GetString() == "hat"));
        // The hats come first in the list, so position 7 is hat 7; the weapon below is looked up
        // by tab and index instead.
        VerbRun.Matches("""{"tab":"hat","index":7,"kind":"isBuyPrice","price":500,"unlockLevel":0,"unlocked":false,"worn":false}""", list[7]);
        VerbRun.Matches("""{"tab":"weapon","index":0,"kind":"Free","unlocked":true,"worn":true}""", list.Single(l => l.GetProperty("tab").GetString() == "weapon" && l.GetProperty("index").GetInt32() == 0));
    }

    /// <summary>
    /// The cases are an unknown tab, an index one past the last of the 37 hats (0 to 36), a missing
    /// index, a stray word and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("shop", "buy", "--tab", "cap", "--index", "1")]
    [InlineData("shop", "buy", "--tab", "hat", "--index", "37")]
    [InlineData("shop", "buy", "--tab", "hat")]
    [InlineData("shop", "list", "extra")]
    [InlineData("missions", "--what")]
    public void Bad_arguments_exit_with_2(params string[] args) => Assert.Equal(2, VerbRun.Run(VerbRun.Shipped, args).Code);

    [Fact]
    public void Missions_after_play_show_what_the_level_counted()
    {
        using var folder = new TempFolder();
        string save = folder.File("save");

        var play = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "play", "--level", "3", "--moves", "1,2,3", "--save-dir", save).Output);
        var missions = VerbRun.Lines(VerbRun.Run(VerbRun.Shipped, "missions", "--save-dir", save).Output);

        VerbRun.Matches("""{"outcome":"Win"}""", Assert.Single(play));
        Assert.Equal(6, missions.Count);
        // Winning level 3 moves this mission to 1 of 2, while the main mission stays at 0 of 5.
        VerbRun.Matches("""{"id":1,"type":"KillBoss","current":1,"require":2,"gold":150}""", missions[1]);
        VerbRun.Matches("""{"main":true,"id":100,"current":0,"require":5}""", missions[5]);
    }
}
