using System.Diagnostics;
using Engine.MonoGame;

namespace Engine.Tests.MonoGame;

/// <summary>The pacing of the window's frames, on made-up stopwatch times.</summary>
public class FramePacerTests
{
    private static readonly long Frame = Stopwatch.Frequency / 60;

    [Fact]
    public void Nothing_waits_before_the_first_drawn_frame_and_then_frames_keep_the_rate()
    {
        var pacer = new FramePacer();
        pacer.SetRate(60);
        var t = 1_000_000L;
        var q = Frame / 4;

        // MonoGame's update before its loop and the loop's first update: the first frame comes at once.
        Assert.Equal(0, pacer.TicksToWait(t, framesDrawn: 0));
        Assert.Equal(0, pacer.TicksToWait(t + 10, framesDrawn: 0));

        // From the first drawn frame on: the next update starts the count, the one after waits out the rest.
        Assert.Equal(0, pacer.TicksToWait(t + q, framesDrawn: 1));
        Assert.Equal(Frame - q, pacer.TicksToWait(t + (2 * q), framesDrawn: 2));
        // Early again: waits to the next slot, one frame on.
        Assert.Equal(Frame - q - 1, pacer.TicksToWait(t + Frame + (2 * q) + 1, framesDrawn: 3));
    }

    [Fact]
    public void A_late_frame_starts_the_count_again_instead_of_hurrying_the_next_ones()
    {
        var pacer = new FramePacer();
        pacer.SetRate(60);
        var t = 1_000_000L;
        pacer.TicksToWait(t, framesDrawn: 1);

        // Three frames late: no wait now, and the next frame is a whole frame after this one.
        Assert.Equal(0, pacer.TicksToWait(t + (4 * Frame), framesDrawn: 2));
        Assert.Equal(Frame, pacer.TicksToWait(t + (4 * Frame), framesDrawn: 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_a_target_rate_nothing_ever_waits(int rate)
    {
        var pacer = new FramePacer();
        pacer.SetRate(rate);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(0, pacer.TicksToWait(1000 + i, framesDrawn: i));
        }
    }
}
