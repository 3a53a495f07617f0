/*
 * Runs an engine through HeadlessHost for a set number of frames and checks the frame count, the
 * quit notice and the JSON report built from the run's statistics. Recorder components write lines
 * such as "saver.Update" into a journal list, whose order shows what ran when.
 */
using System.Text.Json;
using Platform.Engine;
using Platform.Hosting;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Platform.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void The_frames_run_at_a_fixed_step_then_quit_reaches_every_component()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        engine.Make<Recorder>("saver", journal);
        var host = new HeadlessHost(engine);
        var seen = 0;
        host.BeforeFrame = _ => seen++;

        Assert.Equal(90, host.Run(90));
        Assert.Equal(90, seen);
        // 90 frames making 1.5 s of game time fixes the step at 1/60 s, however fast the frames
        // really ran.
        Assert.Equal(1.5, engine.Time.timeAsDouble, 6);
        Assert.Equal(90, journal.Count(l => l == "saver.Update"));
        Assert.Equal("saver.Quit", journal[^1]);
    }

    [Fact]
    public void A_quit_request_ends_the_run_early_and_still_notifies()
    {
        var engine = TestWorld.New();
        var journal = new List<string>();
        var r = engine.Make<Recorder>("r", journal);
        // The frame that asks to quit is finished and counted, so Run returns 10 and not 9, far
        // below its limit of 1000.
        r.OnUpdate = x => { if (x.Time.frameCount == 10) x.Engine.Application.Quit(); };
        Assert.Equal(10, new HeadlessHost(engine).Run(1000));
        Assert.Equal("r.Quit", journal[^1]);
    }

    [Fact]
    public void The_report_has_the_keys_tools_rely_on()
    {
        var engine = TestWorld.New();
        var host = new HeadlessHost(engine);
        host.Run(120);
        var report = RunReport.From(host.Stats, engine);
        // Entries in Extra become top-level keys of the JSON, beside the built-in ones, as the
        // last check shows.
        report.Extra["screens"] = new Dictionary<string, int> { ["menu"] = 1 };
        using var doc = JsonDocument.Parse(report.ToJson());
        var root = doc.RootElement;
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(2.0, root.GetProperty("gameSeconds").GetDouble(), 3);
        // Wall time depends on the machine, so only its sign is checked.
        Assert.True(root.GetProperty("wallSeconds").GetDouble() >= 0);
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(root.GetProperty("frameMicros").TryGetProperty("median", out _));
        Assert.True(root.GetProperty("frameMicros").TryGetProperty("p99", out _));
        Assert.True(root.TryGetProperty("allocatedBytesPerFrame", out _));
        Assert.Equal(0, root.GetProperty("liveObjects").GetProperty("final").GetInt32());
        Assert.Equal(1, root.GetProperty("screens").GetProperty("menu").GetInt32());
    }
}
