/*
 * Checks where GridLayout and StackLayout put their children. Each test builds a container, sets
 * the layout's properties, calls UpdateLayout and compares window rectangles or points. Sizes are
 * set in design units, and the default test window shows them at 0.75 pixels per unit, hence the
 * factors in the expected values. UpdateLayout is called again after a property changes, before
 * the new result is read.
 */
using System.Numerics;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    // A 600×500 grid of 100×80 cells, spacing (10, 20), padding left 20 / top 30, three columns; five cells, the second inactive.
    [Theory]
    [InlineData(UiAlignment.TopLeft, 0, 20f, 30f)]
    [InlineData(UiAlignment.TopLeft, 2, 130f, 30f)]
    [InlineData(UiAlignment.TopLeft, 3, 240f, 30f)]
    [InlineData(UiAlignment.TopLeft, 4, 20f, 130f)]
    [InlineData(UiAlignment.Center, 0, 150f, 175f)]
    [InlineData(UiAlignment.Center, 4, 150f, 275f)]
    [InlineData(UiAlignment.BottomRight, 3, 500f, 320f)]
    public void Grid_cells_go_left_to_right_then_down_skipping_inactive_children(UiAlignment alignment, int child, float left, float top)
    {
        var (scene, _, canvas) = UiKit.Scene();
        var gridRect = UiElements.CreateRect("Grid", canvas.Transform);
        // Anchor and pivot are both the top-left corner, so with a zero offset the expected left
        // and top can be measured straight from the window's corner.
        gridRect.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(600f, 500f));
        var grid = gridRect.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.ColumnCount = 3;
        // The padding arguments run left, right, top, bottom.
        grid.Padding = new UiPadding(20f, 0f, 30f, 0f);
        grid.ChildAlignment = alignment;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            cells.Add(UiElements.CreateRect($"Cell{i}", gridRect.Transform));
        }

        // With Cell1 inactive, Cell2 moves up into the second column: 20 + 100 + 10 = 130. The
        // four remaining cells still need two rows, a block of 320 by 180. Centred in the padded
        // 580 by 470 area it starts at 20 + 130 = 150 and 30 + 145 = 175.
        cells[1].SceneObject.SetActive(false);
        scene.Ui.UpdateLayout();

        // Grid top-left is the window's top-left; design units → pixels at 0.75.
        UiKit.AssertRect(new UiRect(left * 0.75f, top * 0.75f, 75f, 60f), scene.Ui.ScreenRectOf(cells[child].SceneObject));
    }

    [Fact]
    public void A_column_stacks_children_at_their_heights_and_can_stretch_them_across()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var listRect = UiElements.CreateRect("List", canvas.Transform);
        listRect.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(400f, 600f));
        var list = listRect.SceneObject.AddComponent<StackLayout>();
        list.Spacing = 10f;
        list.Padding = UiPadding.All(20f);
        list.ChildAlignment = UiAlignment.Top;
        var a = UiElements.CreateRect("A", listRect.Transform);
        a.SizeDelta = new Vector2(200f, 100f);
        var b = UiElements.CreateRect("B", listRect.Transform);
        b.SizeDelta = new Vector2(100f, 50f);
        scene.Ui.UpdateLayout();

        // Inside the padding 360 units remain. A starts at 20 + (360 - 200) / 2 = 100, and B at 20
        // + (360 - 100) / 2 = 150, below A at 20 + 100 + 10 = 130.
        UiKit.AssertRect(new UiRect(100f * 0.75f, 20f * 0.75f, 150f, 75f), scene.Ui.ScreenRectOf(a.SceneObject));
        UiKit.AssertRect(new UiRect(150f * 0.75f, 130f * 0.75f, 75f, 37.5f), scene.Ui.ScreenRectOf(b.SceneObject));

        // Stretching changes the width alone: B becomes 360 units, or 270 pixels, and keeps its
        // height and its place in the column.
        list.StretchAcross = true;
        scene.Ui.UpdateLayout();
        UiKit.AssertRect(new UiRect(20f * 0.75f, 130f * 0.75f, 270f, 37.5f), scene.Ui.ScreenRectOf(b.SceneObject));
    }

    [Fact]
    public void A_row_places_children_left_to_right_centred_as_a_block()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var rowRect = UiElements.CreateRect("Row", canvas.Transform);
        rowRect.SizeDelta = new Vector2(500f, 200f);
        var row = rowRect.SceneObject.AddComponent<StackLayout>();
        row.Vertical = false;
        row.Spacing = 20f;
        row.ChildAlignment = UiAlignment.Center;
        var items = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var item = UiElements.CreateRect($"Item{i}", rowRect.Transform);
            item.SizeDelta = new Vector2(100f, 100f);
            items.Add(item);
        }

        scene.Ui.UpdateLayout();

        // Three items and two gaps make a block 340 wide, running from -170 to 170, so the centres
        // fall at -120, 0 and 120.
        UiKit.AssertPoint(UiKit.At(-120f, 0f), scene.Ui.ScreenPointOf(items[0].SceneObject));
        UiKit.AssertPoint(UiKit.At(0f, 0f), scene.Ui.ScreenPointOf(items[1].SceneObject));
        UiKit.AssertPoint(UiKit.At(120f, 0f), scene.Ui.ScreenPointOf(items[2].SceneObject));
    }
}
