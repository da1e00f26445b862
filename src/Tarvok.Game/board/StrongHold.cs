using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>Everything standing on one node: figures, objects and bubbles, moved and animated as one group.</summary>
/// <remarks>
/// Merging hands the hero's group on by sharing list objects between strongholds; the origin lists remember
/// which lists are this stronghold's own, so <see cref="clearWhenNewUse"/> never empties another node's lists.
/// </remarks>
public sealed partial class StrongHold : Component
{
    /// <summary>Items on the node.</summary>
    public List<BaseItem> listItems { get; set; } = [];

    /// <summary>Traps on the node.</summary>
    public List<BaseTrap> listTraps { get; set; } = [];

    /// <summary>Boss figures; operations that need one boss use the first.</summary>
    public List<BaseBoss> listBoss { get; set; } = [];

    /// <summary>Enemy figures.</summary>
    public List<BaseEnemy> listEnemy { get; set; } = [];

    /// <summary>Figures waiting to be rescued.</summary>
    public List<BaseHostage> listHostage { get; set; } = [];

    /// <summary>Soldiers; on the hero's node, the hero's soldiers.</summary>
    public List<Army> listArmys { get; set; } = [];

    /// <summary>The hero; the hero of a group is its first entry.</summary>
    public List<Hero> listHeros { get; set; } = [];

    /// <summary>Soldiers and enemies placed by the level builder.</summary>
    public List<BaseCharacter> listChar { get; set; } = [];

    /// <summary>Power bubbles over this node.</summary>
    public List<BubbleChat> bubbleChat { get; set; } = [];

    /// <summary>Teleport entry object, or none.</summary>
    public Teleport? teleport { get; set; }

    /// <summary>Road switch object, or none.</summary>
    public SwitchRoad? switchRoad { get; set; }

    /// <summary>Trap switch object, or none.</summary>
    public SwitchTrap? switchTrap { get; set; }

    /// <summary>Lightning object, or none.</summary>
    public Transform? lightning { get; set; }

    /// <summary>Poison object, or none.</summary>
    public Transform? poison { get; set; }

    /// <summary>Antidote object, or none.</summary>
    public Transform? unPoison { get; set; }

    /// <summary>This stronghold's own item list.</summary>
    public List<BaseItem> listItemsOrigin { get; private set; } = [];

    /// <summary>This stronghold's own trap list.</summary>
    public List<BaseTrap> listTrapsOrigin { get; private set; } = [];

    /// <summary>This stronghold's own boss list.</summary>
    public List<BaseBoss> listBossOrigin { get; private set; } = [];

    /// <summary>This stronghold's own enemy list.</summary>
    public List<BaseEnemy> listEnemyOrigin { get; private set; } = [];

    /// <summary>This stronghold's own hostage list.</summary>
    public List<BaseHostage> listHostageOrigin { get; private set; } = [];

    /// <summary>This stronghold's own soldier list.</summary>
    public List<Army> listArmysOrigin { get; private set; } = [];

    /// <summary>This stronghold's own hero list.</summary>
    public List<Hero> listHerosOrigin { get; private set; } = [];

    /// <summary>This stronghold's own builder-placed figure list.</summary>
    public List<BaseCharacter> listCharOrigin { get; private set; } = [];

    /// <summary>"Buff" effect played when the group gains something.</summary>
    public ParticleEffect? buffFx { get; set; }

    /// <summary>The hero of the group, if any.</summary>
    public Hero? FirstHero => listHeros.Count > 0 ? listHeros[0] : null;

    /// <summary>Restores this stronghold's own lists, empties them and forgets the node's devices.</summary>
    public void clearWhenNewUse()
    {
        listItems = listItemsOrigin;
        listTraps = listTrapsOrigin;
        listBoss = listBossOrigin;
        listEnemy = listEnemyOrigin;
        listHostage = listHostageOrigin;
        listArmys = listArmysOrigin;
        listHeros = listHerosOrigin;
        listChar = listCharOrigin;
        listItems.Clear();
        listTraps.Clear();
        listBoss.Clear();
        listEnemy.Clear();
        listHostage.Clear();
        listArmys.Clear();
        listHeros.Clear();
        listChar.Clear();
        bubbleChat.Clear();
        teleport = null;
        switchRoad = null;
        switchTrap = null;
        lightning = null;
        poison = null;
        unPoison = null;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // A copied template brings copies of the lists: whatever lists this object holds now are its own.
        listItemsOrigin = listItems;
        listTrapsOrigin = listTraps;
        listBossOrigin = listBoss;
        listEnemyOrigin = listEnemy;
        listHostageOrigin = listHostage;
        listArmysOrigin = listArmys;
        listHerosOrigin = listHeros;
        listCharOrigin = listChar;
    }
}
