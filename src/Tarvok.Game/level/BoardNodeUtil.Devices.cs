/*
 * Places the device a node record may carry and ties it to the nodes it acts on, in two passes.
 * While nodes are still being built, PlaceDevice spawns the device and queues its target ids with
 * the owning node in one of three link lists. Once the node loop is over, LinkDevices resolves
 * those ids through NodeById and fills the device's own list with the targets' strongholds. An id
 * the level lacks ends the build with an exception.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>Teleports, road switches and trap switches: placed with their node, linked once every node exists.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>Template of a teleport entry.</summary>
    public const string TeleportTemplate = "teleport";

    /// <summary>Template of a road switch.</summary>
    public const string SwitchRoadTemplate = "SwitchRoad";

    /// <summary>Template of a trap switch.</summary>
    public const string SwitchTrapTemplate = "SwitchTrap";

    /// <summary>Height of a road switch's wall above the node it keeps closed.</summary>
    public const float WallHeight = 9.6f;

    private abstract partial class NodeBuild
    {
        // A device whose word names none of the three is skipped; one without links is scenery.
        private void PlaceDevice(TeleportSave record, BaseNode node)
        {
            var word = record.GetTemplateWord();
            string template;
            // The match is by prefix and case-sensitive, so a word such as "teleport_2" still
            // spawns the plain "teleport" template.
            if (word.StartsWith(TeleportTemplate, StringComparison.Ordinal))
            {
                template = TeleportTemplate;
            }
            else if (word.StartsWith(SwitchRoadTemplate, StringComparison.Ordinal))
            {
                template = SwitchRoadTemplate;
            }
            else if (word.StartsWith(SwitchTrapTemplate, StringComparison.Ordinal))
            {
                template = SwitchTrapTemplate;
            }
            else
            {
                return;
            }

            var device = Place(template, record.GetPosition(), Quaternion.Identity);
            Turn(device, record);
            Size(device, record);
            // Only a device with at least one id is queued, which is what lets LinkDevices read
            // the first id without a check.
            bool linked = record.listIdConn.Count > 0;
            var hold = node.strongHold;
            switch (template)
            {
                case TeleportTemplate:
                    // The component is demanded even when there are no links, so a template
                    // without it fails the build either way.
                    var teleport = Need<Teleport>(device, template);
                    if (linked)
                    {
                        hold.teleport = teleport;
                        // The ids wait here because they may name a node from a later record, not
                        // yet in nodesById.
                        teleportLinks.Add((record.listIdConn, node));
                    }

                    break;
                case SwitchRoadTemplate:
                    var road = Need<SwitchRoad>(device, template);
                    if (linked)
                    {
                        hold.switchRoad = road;
                        switchRoadLinks.Add((record.listIdConn, node));
                    }

                    break;
                default:
                    var trap = Need<SwitchTrap>(device, template);
                    if (linked)
                    {
                        hold.switchTrap = trap;
                        switchTrapLinks.Add((record.listIdConn, node));
                    }

                    break;
            }
        }

        private void LinkDevices()
        {
            place = "teleport links";
            foreach (var (ids, node) in teleportLinks)
            {
                // The reference is set just before the node is queued, so it is present here.
                var exits = node.strongHold.teleport!.ListNodeTeleConn;
                exits.Clear();
                // A teleport takes its first id alone: with ids 4 and 9 the exit is node 4, and 9
                // is not even looked up.
                exits.Add(NodeById(ids[0], "listIdConn").strongHold);
            }

            place = "road switch links";
            foreach (var (ids, node) in switchRoadLinks)
            {
                var road = node.strongHold.switchRoad!;
                // The device comes from a pool and may still hold links from an earlier level.
                road.listRoadConn.Clear();
                foreach (int id in ids)
                {
                    // File order is kept, and PlaceWall depends on it to find the first node.
                    road.listRoadConn.Add(NodeById(id, "listIdConn").strongHold);
                }

                PlaceWall(road);
            }

            place = "trap switch links";
            foreach (var (ids, node) in switchTrapLinks)
            {
                var trap = node.strongHold.switchTrap!;
                trap.listTrapConn.Clear();
                foreach (int id in ids)
                {
                    trap.listTrapConn.Add(NodeById(id, "listIdConn").strongHold);
                }
            }
        }

        // The wall stands over the first node the switch opens, so the closed road reads as blocked.
        private static void PlaceWall(SwitchRoad road)
        {
            if (road.wall is not { } wall || road.listRoadConn.Count == 0)
            {
                return;
            }

            wall.SceneObject.SetActive(true);
            // A first node at (2, 0, 5) puts the wall at (2, 9.6, 5).
            wall.Position = road.listRoadConn[0].Transform.Position + new Vector3(0f, WallHeight, 0f);
        }
    }
}
