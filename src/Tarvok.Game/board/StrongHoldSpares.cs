using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>
/// The empty lists a board gives a stronghold in place of the ones it handed to another group or let go with what they
/// held; the old list stays as it was for whoever still holds it, and a later play makes no new one.
/// </summary>
internal sealed class StrongHoldSpares
{
    private readonly SpareLists<Army> armys = new();
    private readonly SpareLists<Hero> heros = new();
    private readonly SpareLists<BaseEnemy> enemies = new();
    private readonly SpareLists<BaseBoss> bosses = new();
    private readonly SpareLists<BaseHostage> hostages = new();
    private readonly SpareLists<BaseItem> items = new();
    private readonly SpareLists<BaseTrap> traps = new();

    /// <summary>The stronghold's soldiers and heroes are another group's now: it gets empty lists of its own.</summary>
    public void NewGroupLists(StrongHold hold)
    {
        hold.listArmys = armys.Take();
        hold.listHeros = heros.Take();
    }

    /// <summary>The beaten foes are gone: the stronghold gets empty enemy and boss lists.</summary>
    public void NewFoeLists(StrongHold hold)
    {
        hold.listEnemy = enemies.Take();
        hold.listBoss = bosses.Take();
    }

    /// <summary>An empty hostage list.</summary>
    public List<BaseHostage> Hostages() => hostages.Take();

    /// <summary>An empty item list.</summary>
    public List<BaseItem> Items() => items.Take();

    /// <summary>An empty trap list.</summary>
    public List<BaseTrap> Traps() => traps.Take();

    /// <summary>A new level: every list lent in the last play is free again.</summary>
    public void TakeBackAll()
    {
        armys.TakeBackAll();
        heros.TakeBackAll();
        enemies.TakeBackAll();
        bosses.TakeBackAll();
        hostages.TakeBackAll();
        items.TakeBackAll();
        traps.TakeBackAll();
    }
}
