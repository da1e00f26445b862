/*
 * Places the object records of a level's nodes as spawned templates and registers each in the
 * strongHold of its node. PlaceObject picks the row from the record's word or name and either does
 * the work itself or hands it to a helper such as PlaceHero, PlaceBoss or PlaceEnemy. Rules
 * carries what differs between modes, while the subclass supplies the boss template and angles.
 * The node needs its position and typePower before its records are placed, because highlights,
 * wander areas and trap states read them. Record order sets the order within each list and of the
 * hostage draws.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>The object table: which template a node's object record places and where it is registered.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>Animation the hero plays when the board is ready.</summary>
    public const string HeroSalute = "Shoot2Air";

    /// <summary>Animation a boss plays when it is placed.</summary>
    public const string BossIntro = "Intro";

    /// <summary>Template of the rope mode's tutorial hand.</summary>
    public const string RopeHandTemplate = "HandTutRope";

    private abstract partial class NodeBuild
    {
        /// <summary>The boss template this level places.</summary>
        protected abstract string BossTemplate { get; }

        /// <summary>The boss's Euler angles for its record.</summary>
        protected abstract Vector3 BossAngles(ObjectSave record);

        // Rows are tried in order; the first whose test holds places the object, a record no row takes is skipped.
        private void PlaceObject(ObjectSave record, BaseNode node)
        {
            // Most rows test the template word, a few the raw object name. A prefix row wins over
            // later tables: a word beginning "Hero" goes to the hero row even if a later table
            // lists it too.
            var word = record.GetTemplateWord();
            var name = record.nameObject;
            var hold = node.strongHold;
            if (Begins(word, "Toxic"))
            {
                // Poison, antidote and lightning are single slots, not lists: a second such record
                // on the node replaces the reference, while the earlier prop stays placed.
                hold.poison = PlaceProp(word, record);
            }
            else if (Begins(word, "Antidote"))
            {
                hold.unPoison = PlaceProp(word, record);
            }
            else if (Begins(word, "Lightning"))
            {
                hold.lightning = PlaceProp(word, record);
            }
            else if (Begins(word, "Hero"))
            {
                PlaceHero(record, node);
            }
            else if (Contains(NameTables.armyNames, word))
            {
                var soldier = Figure<Army>(word, record);
                ShowMarker(soldier.Transform);
                Turn(soldier.Transform, record);
                hold.listChar.Add(soldier);
                hold.listArmys.Add(soldier);
            }
            else if (Contains(NameTables.PathMode.bossNames, word))
            {
                PlaceBoss(record, node);
            }
            else if (Contains(NameTables.enemyNames, word))
            {
                PlaceEnemy(word, record, node);
            }
            else if (NameTables.bubbleAliases.TryGetValue(word, out var bubbleTemplate))
            {
                // The alias decides the template, so it can differ from the record's word. Power
                // bubbles, help bubbles and tutorial hands share bubbleChat, so the index of each
                // follows from record order.
                var bubble = Need<BubbleChat>(Place(bubbleTemplate, record.GetPosition(), Quaternion.Identity), bubbleTemplate);
                WriteBubble(bubble, bubbleTemplate, node);
                Turn(bubble.Transform, record);
                hold.bubbleChat.Add(bubble);
            }
            else if (Begins(name, "Bubble_HELP"))
            {
                hold.bubbleChat.Add(PlaceHelpBubble(record));
            }
            else if (Rules.RopeHand ? Begins(name, RopeHandTemplate) : Begins(name, "TutHand") || Begins(name, "HandTut"))
            {
                // With RopeHand false, the shorter prefix "HandTut" also catches a name such as
                // "HandTutRope", which then places a TutHand.
                hold.bubbleChat.Add(Rules.RopeHand ? Need<BubbleChat>(PlaceProp(RopeHandTemplate, record), RopeHandTemplate) : PlaceTutorialHand(record));
            }
            else if (Contains(NameTables.hostageNames, word))
            {
                // The record's word only selects this row; the draw picks the template, and the
                // record's angles give way to a fixed heading. Each hostage record takes one draw
                // from scene.Random, so reordering records shifts later results.
                var template = NameTables.hostageNames[scene.Random.Range(0, Rules.HostageChoices)];
                var hostage = Place(template, record.GetPosition(), Rotations.FromEuler(0f, HostageHeading, 0f));
                hold.listHostage.Add(Need<BaseHostage>(hostage, template));
            }
            else if (Begins(name, "Princess"))
            {
                var princess = Figure<Army>(nameof(BoardNodePool.Princess), record);
                ShowMarker(princess.Transform);
                Turn(princess.Transform, record);
                Highlight("FxChosenPrincess", node.Transform.Position);
                // Unlike a soldier, the princess joins listArmys only, not listChar.
                hold.listArmys.Add(princess);
            }
            else if (Contains(NameTables.itemNames, word))
            {
                var item = Need<BaseItem>(PlaceProp(word, record), word);
                hold.listItems.Add(item);
            }
            else if (NameTables.trapAliases.TryGetValue(word, out var trapTemplate))
            {
                var trap = Need<BaseTrap>(Place(trapTemplate, record.GetPosition(), Quaternion.Identity), trapTemplate);
                // The test reads the record's word, not the aliased template. With the key build's
                // drop of 1.2, a trap spawned at height 3 ends at 1.8.
                if (Begins(word, "Boom") || Begins(word, "Obstacles3"))
                {
                    trap.Transform.Position -= new Vector3(0f, Rules.TrapDrop, 0f);
                }

                // Arming must come before the TrapNotDestroy test, which overrules it: on such a
                // node status ends at 0 under either rule. Elsewhere, without ArmsTraps, the trap
                // keeps the status it was spawned with.
                if (Rules.ArmsTraps)
                {
                    trap.status = 1;
                }

                // A trap that stays is not set off by the hero passing.
                if (node.typePower == PowerType.TrapNotDestroy)
                {
                    trap.status = 0;
                }

                Turn(trap.Transform, record);
                Size(trap.Transform, record);
                hold.listTraps.Add(trap);
            }
        }

        private void PlaceHero(ObjectSave record, BaseNode node)
        {
            var hero = Need<Hero>(Place(nameof(BoardNodePool.Hero), record.GetPosition(), Quaternion.Identity), nameof(BoardNodePool.Hero));
            if (Rules.ClearsHeroBubble)
            {
                hero.bubchat = null;
            }

            ShowMarker(hero.Transform);
            // Heroes come from a pool, so the poison effect is switched off and the gun taken anew
            // from loadWeapon; without a loadWeapon the gun becomes null.
            hero.poisoned?.SetActive(false);
            hero.gun = hero.loadWeapon?.gun;
            Turn(hero.Transform, record);
            // If several records place heroes, the node of the last one stays the board's hero
            // node.
            SetHeroNode(node);
            Highlight("FxChosen", node.Transform.Position);
            node.strongHold.listHeros.Add(hero);
        }

        // The boss placed depends on the level alone, whatever boss word the record has.
        private void PlaceBoss(ObjectSave record, BaseNode node)
        {
            var template = BossTemplate;
            var boss = Figure<BaseBoss>(template, record);
            // The heading comes from the subclass, not the record: the path build keeps the
            // record's X and Z angles, the key build sets both to zero.
            boss.Transform.EulerAngles = BossAngles(record);
            Highlight("FxChosenBoss", node.Transform.Position, Rules.BossHighlightOffset);
            PathFlow.SetPosBos(boss);
            boss.Play(BossIntro);
            node.strongHold.listBoss.Add(boss);
        }

        private void PlaceEnemy(string word, ObjectSave record, BaseNode node)
        {
            var enemy = Figure<BaseEnemy>(word, record);
            if (Begins(word, "Enemy"))
            {
                enemy.setIsRandomMove(true);
                // The wander area is centred on the node, not on the enemy's own position: a
                // half-width of 1.5 around a node at x = 10 reaches from 8.5 to 11.5. Enemies with
                // other words get neither wandering nor a marker here.
                enemy.setPointCenter(node.Transform.Position, Rules.EnemyWander);
                ShowMarker(enemy.Transform);
            }

            Turn(enemy.Transform, record);
            node.strongHold.listChar.Add(enemy);
            node.strongHold.listEnemy.Add(enemy);
        }

        private BubbleChat PlaceHelpBubble(ObjectSave record)
        {
            const string template = "Bubble_HELP";
            var bubble = Need<BubbleChat>(Place(template, record.GetPosition(), Quaternion.Identity), template);
            Turn(bubble.Transform, record);
            if (Rules.SizesHelpBubble)
            {
                Size(bubble.Transform, record);
            }

            var body = bubble.Transform.ChildCount > 0 ? bubble.Transform.GetChild(0) : null;
            if (body is { ChildCount: > 0 })
            {
                // A reused bubble may have been mirrored for another level, so the unmirrored side is set too.
                body.GetChild(0).LocalScale = record.scaX < 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One;
            }

            return bubble;
        }

        private BubbleChat PlaceTutorialHand(ObjectSave record)
        {
            const string template = "TutHand";
            var hand = Need<BubbleChat>(PlaceProp(template, record), template);
            // The key build's scenery sets isDrag on hands from this same template, so a pooled
            // hand may return with it on and has to be reset. A hand without a HandTut on its
            // first child is used as it is.
            if (hand.Transform.ChildCount > 0 && hand.Transform.GetChild(0).GetComponent<HandTut>() is { } tut)
            {
                tut.isDrag = false;
            }

            return hand;
        }

        // "Place, turn, size": the record's position, Euler angles and local scale.
        protected Transform PlaceProp(string template, ObjectSave record)
        {
            var prop = Place(template, record.GetPosition(), Quaternion.Identity);
            Turn(prop, record);
            Size(prop, record);
            return prop;
        }

        // Builder-placed figures carry no bubble until the node binds one.
        private T Figure<T>(string template, ObjectSave record)
            where T : BaseCharacter
        {
            var figure = Need<T>(Place(template, record.GetPosition(), Quaternion.Identity), template);
            figure.bubchat = null;
            return figure;
        }

        private static void ShowMarker(Transform figure)
        {
            // The marker is found by child position, so a figure with too few children is skipped
            // instead of failing on GetChild.
            if (figure.ChildCount > BaseCharacter.MarkerChildIndex)
            {
                figure.GetChild(BaseCharacter.MarkerChildIndex).SceneObject.SetActive(true);
            }
        }

        private static bool Begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

        /// <summary>
        /// Matches the whole word with case, unlike Begins: a table entry "Enemy1" does not accept
        /// "Enemy10".
        /// </summary>
        private static bool Contains(IReadOnlyList<string> table, string word)
        {
            for (int i = 0; i < table.Count; i++)
            {
                if (string.Equals(table[i], word, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
