using Engine.MonoGame;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class RepeatedFrameTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("repeat-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_frame_that_repeats_the_picture_is_not_drawn_again_a_changed_one_is_and_the_last_is_saved_whole()
    {
        var png = Path.Combine(dir, "repeat.png");
        var redrawn = new List<bool>();
        Snapshot.Capture(160, 100, host => host.AddDrawPass(0, r =>
        {
            if (Time.FrameCount > 1)
            {
                redrawn.Add(FrameStats.Redrawn); // the frame before
            }
            // Frames 1-10 alike, except for a drift far below a pixel; from frame 11 the square is blue.
            var drift = Time.FrameCount % 2 * 0.0001f;
            r.FillRect(new Rect(0, 0, 160, 100), Color.FromBytes(40, 40, 40));
            r.FillRect(new Rect(20 + drift, 20, 40, 40), Time.FrameCount <= 10 ? Color.Red : Color.Blue);
        }), frames: 20, png);

        // Frame 1 is drawn; 2-10 repeat it; 11 changes; 12-19 repeat that (frame 20 is drawn for the picture).
        Assert.Equal("1" + new string('0', 9) + "1" + new string('0', 8), string.Concat(redrawn.Select(b => b ? "1" : "0")));
        var img = PngImage.Load(png);
        Assert.Equal(((byte)0, (byte)0, (byte)255), img.At(40, 40));
        Assert.Equal(((byte)40, (byte)40, (byte)40), img.At(100, 40));
    }
}
