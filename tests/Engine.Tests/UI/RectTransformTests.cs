/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a
 * rectangle, and how setting one of the derived values works back to the stored ones. Each test
 * places boxes under the fixture's root, changes one input and compares the local and world
 * results with numbers worked out by hand. Y grows upwards, so a rectangle's minimum corner is its
 * bottom left.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot point sits at anchoredPosition from
    /// the anchors. In the third row the span is the whole 400, so the size is 380 by 360, and
    /// centring it at 200 puts the corner at (10, 20). In the last row the top right corner is at
    /// 400 - 5 = 395, and 395 - 30 gives 365.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect size and world bottom-left
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 100f, 50f, 10f, 20f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 100f, 50f, 150f, 175f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 380f, 360f, 10f, 20f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 30f, 30f, 30f, 365f, 365f)]
    public void Rect_follows_anchors_pivot_and_offsets(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py, float posX, float posY, float sdX, float sdY,
        float wantW, float wantH, float wantX, float wantY)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Box("Parent", ui.Root, 0f, 0f, 400f, 400f);
        var rt = RectTransform.Create("Child", parent);
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sdX, sdY);

        Assert.Equal(new Vector2(wantW, wantH), rt.Rect.Size);
        // Corner 0 is the bottom left and corner 2 the one diagonally opposite, so these two fix
        // the whole unrotated rectangle.
        var corners = rt.GetWorldCorners();
        Assert.Equal(new Vector3(wantX, wantY, 0f), corners[0]);
        Assert.Equal(new Vector3(wantX + wantW, wantY + wantH, 0f), corners[2]);
    }

    [Fact]
    public void Stretched_child_follows_its_parent_and_offsets_round_trip()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Box("Parent", ui.Root, 0f, 0f, 200f, 100f);
        var child = RectTransform.Create("Child", parent);
        child.StretchToParent();
        child.OffsetMin = new Vector2(10f, 5f);
        child.OffsetMax = new Vector2(-20f, -15f);
        // The offsets are insets from the parent's corners: 200 - 10 - 20 = 170 and 100 - 5 - 15 =
        // 80.
        Assert.Equal(new Vector2(170f, 80f), child.Rect.Size);
        Assert.Equal(new Vector2(10f, 5f), child.OffsetMin);
        Assert.Equal(new Vector2(-20f, -15f), child.OffsetMax);

        // Only the parent changes here. The child has to recompute its size from the new span
        // while its offsets stay the same.
        parent.SizeDelta = new Vector2(300f, 200f);

        Assert.Equal(new Vector2(270f, 180f), child.Rect.Size);
        Assert.Equal(new Rect(10f, 5f, 270f, 180f), child.WorldRect);
    }

    [Fact]
    public void Moving_the_local_or_world_position_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Box("Parent", ui.Root, 100f, 100f, 200f, 200f);
        var child = UiFixture.Box("Child", parent, 10f, 10f, 20f, 20f);

        // A relative move goes straight into the anchored position: 10 - 100000 = -99990.
        child.LocalPosition += new Vector3(-100000f, 0f, 0f);
        Assert.Equal(new Vector2(-99990f, 10f), child.AnchoredPosition);

        // The parent's corner is at (100, 100), so the world point (150, 160) lies 50 and 60 from
        // it.
        child.Position = new Vector3(150f, 160f, 0f);
        Assert.Equal(new Vector2(50f, 60f), child.AnchoredPosition);

        // Resizing the parent keeps the anchored position, so a hidden object stays hidden.
        parent.SizeDelta = new Vector2(500f, 500f);
        Assert.Equal(new Vector2(50f, 60f), child.AnchoredPosition);
        Assert.Equal(new Vector3(150f, 160f, 0f), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_layout_as_asked()
    {
        using var ui = new UiFixture();
        var a = UiFixture.Box("A", ui.Root, 0f, 0f, 100f, 100f);
        var b = UiFixture.Box("B", ui.Root, 300f, 300f, 100f, 100f);
        var child = UiFixture.Box("Child", a, 10f, 10f, 20f, 20f);

        // With true the world position is kept and the anchored position is recomputed: 10 - 300 =
        // -290.
        child.SetParent(b, true);
        Assert.Equal(new Vector3(10f, 10f, 0f), child.Position);
        Assert.Equal(new Vector2(-290f, -290f), child.AnchoredPosition);

        // With false the anchored position is kept, so the child jumps. Under A, whose corner is
        // at the origin, -290 is also its world position.
        child.SetParent(a, false);
        Assert.Equal(new Vector2(-290f, -290f), child.AnchoredPosition);
        Assert.Equal(new Vector3(-290f, -290f, 0f), child.Position);
    }

    /// <summary>
    /// Right and Top measure inwards from the far side of the 200 wide parent: 200 - 10 - 50 = 140.
    /// The zero in each row belongs to the other axis, which is not checked.
    /// </summary>
    [Theory]
    [InlineData(RectEdge.Left, 10f, 50f, 10f, 0f)]
    [InlineData(RectEdge.Right, 10f, 50f, 140f, 0f)]
    [InlineData(RectEdge.Bottom, 10f, 50f, 0f, 10f)]
    [InlineData(RectEdge.Top, 10f, 50f, 0f, 140f)]
    public void Inset_from_an_edge_places_against_that_edge(RectEdge edge, float inset, float size, float wantX, float wantY)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Box("Parent", ui.Root, 0f, 0f, 200f, 200f);
        var child = RectTransform.Create("Child", parent);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var horizontal = edge is RectEdge.Left or RectEdge.Right;
        var corner = child.WorldRect.Min;
        Assert.Equal(horizontal ? wantX : wantY, horizontal ? corner.X : corner.Y);
        Assert.Equal(size, horizontal ? child.Rect.Width : child.Rect.Height);
    }

    [Fact]
    public void Screen_points_map_into_scaled_and_turned_rectangles()
    {
        using var ui = new UiFixture();
        // The scale factor doubles positions as well as sizes, so the box's right edge lies at 300
        // on screen, between the two points tested below.
        ui.Canvas.ScaleFactor = 2f;
        var box = UiFixture.Box("Box", ui.Root, 100f, 100f, 50f, 50f);
        Assert.Equal(new Rect(200f, 200f, 100f, 100f), box.WorldRect);
        Assert.True(box.ContainsScreenPoint(new Vector2(299f, 201f)));
        Assert.False(box.ContainsScreenPoint(new Vector2(301f, 250f)));

        box.Pivot = new Vector2(0.5f, 0.5f);
        box.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // The point is 60 screen pixels above the pivot, which is 30 units at scale 2. Undoing the
        // 45 degree turn gives 30 × 0.7071 = 21.21 on both axes, within the half size of 25.
        Assert.True(box.ScreenPointToLocalPoint(box.Position.AsVector2() + new Vector2(0f, 60f), out var local));
        Assert.Equal(21.21f, local.X, 2);
        Assert.Equal(21.21f, local.Y, 2);
        Assert.True(box.ContainsScreenPoint(box.Position.AsVector2() + new Vector2(0f, 60f)));
        // Divided by the scale, this offset is (24, 24), which an unturned box would contain.
        // Undoing the turn moves it to about (33.9, 0), past the half size of 25, so the test
        // fails if rotation is ignored.
        Assert.False(box.ContainsScreenPoint(box.Position.AsVector2() + new Vector2(48f, 48f)));
    }

    [Fact]
    public void Set_size_with_current_anchors_accounts_for_the_anchor_span()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Box("Parent", ui.Root, 0f, 0f, 200f, 100f);
        var child = RectTransform.Create("Child", parent);
        child.AnchorMin = new Vector2(0.25f, 0f);
        child.AnchorMax = new Vector2(0.75f, 1f);
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150f);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 40f);
        Assert.Equal(new Vector2(150f, 40f), child.Rect.Size);
        // The anchors span 100 on both axes: half of 200 across and all of 100 up. The size delta
        // is only the difference, 150 - 100 = 50 and 40 - 100 = -60.
        Assert.Equal(new Vector2(50f, -60f), child.SizeDelta);
    }
}
