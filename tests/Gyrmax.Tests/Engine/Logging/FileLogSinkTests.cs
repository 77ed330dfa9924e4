using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Logging;

/// <summary>The log file stays bounded over a long session: one current file and one older one, each under the cap.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private static readonly DateTime At = GameHarness.DefaultStartUtc;
    private readonly TempFolder _folder = new("gyrmax-log");

    public void Dispose() => _folder.Dispose();

    private static LogEntry Line(int i) => new(LogLevel.Info, $"[Notifications] Schedule 'idle_full' line {i:D5}", At);

    // A reminder rescheduled at every automated payout wrote about 70 KB in 10 minutes, without end.
    [Theory]
    [InlineData(0, 10)]       // a fresh folder: few lines, no older file
    [InlineData(0, 5000)]     // many times the cap: two files, each under it
    [InlineData(3900, 40)]    // a file left by the last run, near the cap: its lines move aside first
    public void ManyLines_KeepTheLatestWithinTwoFilesUnderTheCap(int leftBytes, int lines)
    {
        const long cap = 4096;
        string path = _folder.File("gyrmax.log");
        if (leftBytes > 0)
        {
            File.WriteAllText(path, new string('x', leftBytes - 1) + "\n");
        }

        using (var sink = new FileLogSink(path, cap))
        {
            for (int i = 0; i < lines; i++)
            {
                sink.Write(Line(i));
            }
        }

        string rotated = path + ".1";
        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.EndsWith(Line(lines - 1).Format() + Environment.NewLine, File.ReadAllText(path), StringComparison.Ordinal);
        long total = leftBytes + (lines * (Line(0).Format().Length + Environment.NewLine.Length));
        Assert.Equal(total > cap, File.Exists(rotated));
        if (File.Exists(rotated))
        {
            Assert.InRange(new FileInfo(rotated).Length, 1, cap);
            Assert.DoesNotContain(Path.GetFileName(path) + ".2", Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        }
    }
}
