/*
 * Builds a rope level from a fixed seed, writes it as text and parses that text with the game's
 * own loader, so writer and loader are checked against each other. The loaded records are compared
 * with the plan, then the grid area computed from them is checked for whole-unit edges. The
 * contents mix a trap, a teleport with a room and a hostage to exercise linked records as well as
 * plain ones.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>A designed rope level written as a level file: what the file holds and how its grid lines up.</summary>
public sealed class RopePlanWriterTests
{
    [Fact]
    public void The_file_holds_every_record_and_its_grid_lies_on_whole_units()
    {
        var contents = new RopePenContent[]
        {
            new(PowerType.army, 5, TrapPower: 2),
            new(PowerType.Teleport, 0, Room: new RopePenContent(PowerType.Boss, 12)),
            new(PowerType.Hostage, 0),
        };
        var plan = RopeLevelDesigner.Build(17, 9, contents, new GameRandom(5));

        var loaded = LevelLoader.Parse(RopePlanWriter.Write(plan), LevelPaths.Of(LevelFileKind.Rope, 17));

        var level = loaded.Level!;
        Assert.Equal(plan.Notes.Select(n => (n.Id, (int)n.Kind, n.Power)), level.Nodes.Select(n => (n.Save.id, n.Save.typePower, n.Save.power)));
        // One rope for each of the three pens; the teleport's room adds none.
        Assert.Equal(3, level.Ropes.Count);
        // Both ends of a rope are stored as peg ids, so an id without a peg record would leave the
        // rope tied to nothing.
        Assert.All(level.Ropes, r => Assert.All(r.listNote, id => Assert.Contains(level.NoteLines, p => p.id == id)));
        Assert.Equal(plan.Walls.Count, level.Walls.Count);
        // A wall is placed by its centre, so half its height puts its foot at y = 0.
        Assert.All(level.Walls, w => Assert.Equal(RopePlanWriter.WallHeight / 2f, w.posY));
        Assert.Equal(GoalTexts.SavePrincess, level.textRequire);
        var teleport = level.Nodes.Single(n => n.Teleport is not null);
        // The id the teleport connects to must belong to a node in the same file, and that exit
        // node has no power type of its own.
        Assert.Contains(level.Nodes, n => n.Save.id == teleport.Teleport!.listIdConn[0] && n.Save.typePower == (int)PowerType.None);

        var area = GridArea.Of(level);
        var corner = new Vector2(area.Centre.X, area.Centre.Z) - (area.Size / 2f);
        // A value equals its own rounding only when it is whole. A centre of 0.5 with a size of 7
        // passes with a corner at -3, while a centre of 0 would give -3.5 and fail.
        Assert.Equal(corner, new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)));
        Assert.Equal(area.Size, new Vector2(MathF.Round(area.Size.X), MathF.Round(area.Size.Y)));
    }
}
