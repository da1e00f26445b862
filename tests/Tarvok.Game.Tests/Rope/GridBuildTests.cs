/*
 * Checks Grid on small scenes whose answers can be worked out by hand. GridWorld places the
 * colliders, Cover builds the cells, and Picture prints them with the largest z on top. Colliders
 * count only when the grid is built, so a test that moves one calls CreateGrid again. The last
 * test needs no scene and checks the rectangle that GridArea derives from level data.
 */
using System.Numerics;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Which cells walls and ropes block, the cell of a world point on a grid away from the origin, and the level's rectangle.</summary>
public sealed class GridBuildTests
{
    private static readonly Vector3 Centre = new(20f, 0f, -7f);

    [Fact]
    public void Walls_and_ropes_block_the_cells_they_overlap_and_other_layers_block_nothing()
    {
        var world = new GridWorld();

        // Grid of 6 x 4 cells from (17, -9) to (23, -5); cell [x, y] is centred at (17.5 + x, -8.5 + y).
        world.Wall(new Vector3(18.5f, 0.4f, -7.5f), new Vector3(0.8f, 0.8f, 1.8f));
        // The bar spans x 20.5 to 22.5 and z -5.875 to -5.125. That touches columns 3 to 5 of the
        // top row, while the row below ends at z = -6.
        world.RopeBar(new Vector3(20.5f, 0f, -5.5f), new Vector3(22.5f, 0f, -5.5f));
        world.Other(new Vector3(21.5f, 0f, -8.5f), new Vector3(2f, 1f, 1f), TemplateLayers.Ground);
        world.Other(new Vector3(17.5f, 0f, -8.5f), Vector3.One, TemplateLayers.Peg);
        world.Other(new Vector3(22.5f, 0f, -8.5f), Vector3.One, TemplateLayers.Pivot);
        // The underside is at 2.5 and the cell's sphere reaches only 0.5 up, so cell [3, 0] stays
        // free despite the wall layer.
        world.Wall(new Vector3(20.5f, 3f, -8.5f), Vector3.One);
        world.Cover(Centre, 6f, 4f);

        Assert.Equal("...###\n.#....\n.#....\n.#....", world.Picture());
    }

    [Fact]
    public void A_moved_rope_frees_its_old_cells_at_the_next_build_and_a_path_of_the_earlier_build_no_longer_counts()
    {
        var world = new GridWorld();
        var bar = world.RopeBar(new Vector3(18.5f, 0f, -8.5f), new Vector3(18.5f, 0f, -5.5f));
        var grid = world.Cover(Centre, 6f, 4f);
        // This node gets a parent and a cost so that the rebuild can be seen to start clean, and
        // it forms the path so that CheckPoint has something to find.
        var before = grid.NodeArray[0, 0];
        before.ParentNode = grid.NodeArray[1, 0];
        before.igCost = 3;
        grid.FinalPath = [before];
        Assert.Equal(".#....\n.#....\n.#....\n.#....", world.Picture());
        Assert.True(grid.CheckPoint());

        // The bar keeps its length of 3 along z, so it now covers column 4 over all four rows.
        bar.Transform.Position = new Vector3(21.5f, 0f, -7f);
        grid.CreateGrid();

        Assert.Equal("....#.\n....#.\n....#.\n....#.", world.Picture());
        // The path still holds the node of the earlier build, which is no longer in the array even
        // though a cell with the same indexes is.
        Assert.False(grid.CheckPoint());
        var cell = grid.NodeArray[0, 0];
        Assert.Equal((null, 0, 0, 0), (cell.ParentNode, cell.igCost, cell.iGridX, cell.iGridY));
    }

    [Theory]
    [InlineData(5f, 5)]
    [InlineData(4.5f, 4)]
    [InlineData(5.5f, 6)]
    [InlineData(0.4f, 0)]
    public void Cell_counts_round_to_the_nearest_with_halves_to_even(float width, int cells)
    {
        var grid = new GridWorld().Cover(Centre, width, 3f);

        Assert.Equal(cells, grid.iGridSizeX);
        Assert.Equal(3, grid.iGridSizeY);
        Assert.Equal(1f, grid.fNodeDiameter);
    }

    /// <summary>
    /// Worked as in LiteralGridSearch.CellOf: x = 19.5 lies (19.5 - 20 + 3) / 6 = 0.417 along,
    /// times 5 is 2.08, so column 2. Fractions are clamped to 0 and 1, which sends x = -100 to
    /// column 0.
    /// </summary>
    [Theory]
    [InlineData(17.5f, -8.5f, 0, 0)]
    [InlineData(22.5f, -5.5f, 5, 3)]
    [InlineData(19.5f, -6.5f, 2, 2)]
    [InlineData(-100f, -6.5f, 0, 2)]
    [InlineData(100f, 100f, 5, 3)]
    [InlineData(20.5f, -100f, 3, 0)]
    public void The_cell_of_a_point_is_measured_in_the_grid_s_own_rectangle_and_outside_points_go_to_the_border(float x, float z, int cellX, int cellY)
    {
        var grid = new GridWorld().Cover(Centre, 6f, 4f);

        var cell = grid.NodeFromWorldPoint(new Vector3(x, 5f, z))!;

        Assert.Equal((cellX, cellY), (cell.iGridX, cell.iGridY));
    }

    [Fact]
    public void A_grid_with_no_cells_has_no_cell_for_a_point_and_its_searches_change_nothing()
    {
        // A width of 0 rounds to no columns, so neither end of the search has a cell and FinalPath
        // must stay the same object.
        var world = new GridWorld();
        var grid = world.Cover(Centre, 0f, 4f);
        var before = grid.FinalPath;

        world.Search.FindPath(Centre, Centre + Vector3.UnitX);

        Assert.Null(grid.NodeFromWorldPoint(Centre));
        Assert.Same(before, grid.FinalPath);
    }

    [Fact]
    public void The_level_rectangle_holds_every_placed_record_with_four_units_to_spare()
    {
        var level = new LevelData
        {
            Nodes = [new LevelNode { Save = new NodeSave { posX = 2f, posZ = 1f }, Objects = [new ObjectSave { posX = 3f, posZ = -6f }] }],
            Walls = [new ObjectSave { posX = -5f, posZ = 0f, scaX = 30f }],
            NoteLines = [new NodeLineSave { posX = 9f, posZ = 2f }],
            Ropes = [new LineSave { posX = 0f, posZ = 8f }],
            Keys = [new KeySave { posX = 500f, posZ = 500f }],
        };

        // The records span x -5 to 9 and z -6 to 8; four more on each side gives 22 by 22 around
        // (2, 1). The object's position counts as it stands, not relative to its node. The key at
        // 500 and the wall's scale of 30 do not widen the rectangle.
        var area = GridArea.Of(level);

        Assert.Equal(new Vector3(2f, 0f, 1f), area.Centre);
        Assert.Equal(new Vector2(22f, 22f), area.Size);
    }
}
