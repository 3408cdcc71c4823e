/*
 * Checks where CSectorLayoutGroup puts its children. A theory row builds a ring of n children,
 * sets the layout's fields, forces one refresh and then reads angle, distance, size and rotation
 * back from the child transforms.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CSectorLayoutGroupTests
{
    /// <summary>
    /// With step 0 the sector is divided by the gaps: 90 / (3 - 1) = 45 gives 10, 55, 100. With
    /// step 30 and centring, three children span 60 of 120, so they start at 10 + (120 - 60) / 2 =
    /// 40. A circle divides by the count, 360 / 4 = 90.
    /// </summary>
    [Theory]
    [InlineData(false, 90f, 0f, false, 3, new[] { 10f, 55f, 100f })]
    [InlineData(false, 90f, 0f, false, 1, new[] { 10f })]
    [InlineData(false, 120f, 30f, true, 3, new[] { 40f, 70f, 100f })]
    [InlineData(true, 0f, 0f, false, 4, new[] { 10f, 100f, 190f, 280f })]
    public void Children_sit_on_the_arc_or_circle_at_their_angles(bool circle, float sector, float step, bool centre, int n, float[] degrees)
    {
        using var scope = new CoreScope();
        var group = RectTransform.Create("Ring", scope.AddCanvas().GetLayer(0));
        for (var i = 0; i < n; i++)
        {
            RectTransform.Create("c" + i, group).SizeDelta = new Vector2(30f, 20f);
        }
        var layout = group.SceneObject.AddComponent<CSectorLayoutGroup>();
        layout.radius = 100f;
        layout.initAngle = 10f;
        layout.isCircle = circle;
        layout.sectorAngle = sector;
        layout.oneSectorAngle = step;
        layout.isSectorAlignCenter = centre;
        layout.isSectorClockwise = true;
        layout.isFaceToCenter = true;

        CUtil.ForceRefreshLayout(group);

        for (var i = 0; i < n; i++)
        {
            var child = (RectTransform)group.GetChild(i);
            // Atan2 answers in -180 to 180, so 190 degrees arrives as -170 and is wrapped below.
            var angle = MathF.Atan2(child.LocalPosition.Y, child.LocalPosition.X) * 180f / MathF.PI;
            Assert.Equal(degrees[i], (angle + 360f) % 360f, 2);
            Assert.Equal(100f, new Vector2(child.LocalPosition.X, child.LocalPosition.Y).Length(), 2);
            Assert.Equal(new Vector2(30f, 20f), child.Rect.Size);
            Assert.Equal((degrees[i] - 90f + 360f) % 360f, (child.LocalEulerAngles.Z + 360f) % 360f, 1);
        }
    }
}
