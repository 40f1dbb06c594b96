using System.Diagnostics;
using Barricon.Engine;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// A crowded field drawn as fast as the machine allows: a handful of draw calls and no garbage.
[Collection("Window")]
public class RenderLoadTests
{
    readonly ITestOutputHelper output;
    public RenderLoadTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void Four_hundred_moving_sprites_and_their_particles_draw_in_four_batches_without_allocating()
    {
        var scene = TestScenes.Busy(400);
        var lines = new List<string>();
        const int warmUp = 60, frames = 180;
        long allocatedAtWarmUp = 0, allocatedAtEnd = 0;
        int particles = 0;
        GameWindowHost? window = null;
        void Measure(Scene s)
        {
            long step = s.clock.frameCount;
            if (step == warmUp)
            {
                // The frame timing of the render report runs inside the measured frames too.
                window!.StartMeasuring();
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            }
            if (step == frames - 1)
            {
                allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                foreach (var d in s.Drawables) if (d is ParticleBurst b) particles += b.aliveCount;
            }
        }

        long drawn = 0, drawCalls = 0, measured = 0, measuredCalls = 0, buildTicks = 0, wallTicks = 0;
        int batches = 0;
        var clock = new Stopwatch();
        RunOrFail(() =>
            {
                clock.Start();
                return window = new GameWindowHost(() => scene, new WindowOptions { frameLimit = frames, unthrottled = true }, lines.Add, Measure);
            },
            host =>
            {
                (drawn, batches, drawCalls) = (host.drawnFrames, host.batches, host.drawCalls);
                (measured, measuredCalls, buildTicks, wallTicks) = (host.measuredFrames, host.measuredDrawCalls, host.measuredBuildTicks, host.measuredWallTicks);
            });
        clock.Stop();

        foreach (var line in lines) output.WriteLine(line);
        output.WriteLine($"{drawn / clock.Elapsed.TotalSeconds:0} frames per second with 400 sprites and {particles} particles " +
                         $"at 540x960, {batches} batches, {drawCalls} draw calls");

        // Walls, glows, figures, then bullets and bursts together.
        Assert.Equal(4, batches);
        Assert.Equal(4, drawCalls);
        Assert.True(particles > 200, $"only {particles} particles were alive");
        Assert.True(drawn >= frames - warmUp, $"only {drawn} frames were drawn");
        Assert.Equal(0, allocatedAtEnd - allocatedAtWarmUp);
        // Every frame presented since measuring began is counted, with its four draw calls, and
        // building them is part of the time between presents.
        Assert.InRange(measured, 1, drawn);
        Assert.Equal(4 * measured, measuredCalls);
        Assert.InRange(buildTicks, 1, wallTicks);
    }
}
