/*
 * Checks how resident-memory figures are read. One test gives status text straight to the parser,
 * Kilobytes; the other samples the running process twice and compares the highest figure before
 * and after it takes more memory.
 */
using System.Text;
using Swordwake.Desktop;

namespace Swordwake.Tests.Desktop;

public class ResidentMemorySamplerTests
{
    private const string Status = "Name:\tSwordwake\nVmRSS:\t  204800 kB\nRssAnon:\t  150016 kB\nRssFile:\t   54272 kB\nRssShmem:\t       0 kB\n";

    /// <summary>
    /// The VmRssAnon row holds the field's name inside a longer one, so only a match at the line's
    /// start gives 9 and not 7. A missing field, missing digits or a number too large for a long
    /// gives null, while a written 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(Status, "RssAnon:", 150016L)]
    [InlineData(Status, "RssFile:", 54272L)]
    [InlineData(Status, "RssShmem:", 0L)]
    [InlineData("RssAnon:\t12 kB", "RssAnon:", 12L)]
    [InlineData("VmRssAnon:\t7 kB\nRssAnon:\t9 kB\n", "RssAnon:", 9L)]
    [InlineData(Status, "RssHuge:", null)]
    [InlineData("RssAnon:\t kB\n", "RssAnon:", null)]
    [InlineData("RssAnon:\t99999999999999999999 kB\n", "RssAnon:", null)]
    [InlineData("", "RssAnon:", null)]
    public void The_figure_is_the_number_on_the_line_that_starts_with_the_field(string text, string field, long? expected) =>
        Assert.Equal(expected, ResidentMemorySampler.Kilobytes(Encoding.ASCII.GetBytes(text), Encoding.ASCII.GetBytes(field)));

    [Fact]
    public void A_look_at_this_process_finds_its_own_pages_and_its_libraries()
    {
        if (!OperatingSystem.IsLinux()) return;
        var sampler = new ResidentMemorySampler();
        sampler.Sample();
        var anon = sampler.AnonKilobytesMax;
        Assert.True(anon > 0 && sampler.FilesKilobytesMax > 0, $"{anon} kB own, {sampler.FilesKilobytesMax} kB mapped");
        // Each look reads the file again: one taken while holding more memory sees it.
        var held = new byte[128 * 1024 * 1024];
        // Writing to the array makes its pages resident; memory only reserved would not show in
        // the sample.
        Array.Fill(held, (byte)1);
        sampler.Sample();
        GC.KeepAlive(held);
        Assert.True(sampler.AnonKilobytesMax >= anon + 64 * 1024, $"{anon} kB before, {sampler.AnonKilobytesMax} kB after holding 128 MiB more");
    }
}
