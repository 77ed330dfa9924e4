/*
 * Checks that option values which cannot work are refused with a message naming the option, and
 * that working ones pass. Two tests call DesktopOptionChecks.Check directly against real files and
 * folders, while the last one runs the desktop program and looks at its exit code and output.
 * xUnit creates the class anew for each case, so each has its own TempFolder, disposed afterwards.
 */
using Gyrmax.Desktop;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Desktop;

public sealed class DesktopOptionChecksTests : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-option-checks");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In the expected text, {0} stands for the data folder and {1} for the screenshot path, both
    /// known only at run time. Each row breaks one value and keeps the others workable, so the
    /// message can come from that value alone. In "data-file/saves" the parent is a file, so no
    /// folder can be made below it.
    /// </summary>
    [Theory]
    [InlineData("data-file", null, null, "--data-dir '{0}' is a file, not a folder.")]
    [InlineData("data-file/saves", null, null, "--data-dir '{0}' cannot hold saves: ")]
    [InlineData("saves", "shots", null, "--screenshot '{1}' is a folder")]
    [InlineData("saves", "missing/frame.png", null, "--screenshot '{1}': the folder '")]
    [InlineData("saves", null, "{not json", "--notification-intent is not JSON: ")]
    public void ValueThatCannotWork_IsNamedWithTheProblem(string dataDir, string? screenshot, string? intent, string expected)
    {
        // Both obstacles exist for every row; the row's paths decide whether it runs into one.
        File.WriteAllText(_folder.File("data-file"), "");
        Directory.CreateDirectory(_folder.File("shots"));
        var folder = _folder.File(dataDir);
        var shot = screenshot is null ? null : _folder.File(screenshot);
        var options = new DesktopOptions { DataDir = folder, ScreenshotPath = shot, NotificationIntent = intent };

        var problem = DesktopOptionChecks.Check(options, folder);

        Assert.NotNull(problem);
        // Only the start is compared, because some rows leave the end of the message open, such as
        // the reason after "cannot hold saves: ".
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, folder, shot), problem, StringComparison.Ordinal);
    }

    [Fact]
    public void WorkingValues_PassAndTheDataFolderIsCreatedEmpty()
    {
        var folder = _folder.File("new/saves");
        var options = new DesktopOptions { DataDir = folder, ScreenshotPath = _folder.File("frame.png"), NotificationIntent = """{"screen":1}""" };

        Assert.Null(DesktopOptionChecks.Check(options, folder));
        // GetFileSystemEntries throws for a missing folder, so this proves both that the check
        // created it and that it left nothing behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void DataDirNamingAFile_ExitsWithCodeTwoAndOneLine()
    {
        var file = _folder.File("not-a-folder");
        File.WriteAllText(file, "keep me");

        var (exitCode, output) = DisplayRunner.RunDesktop(["--headless", "--frames", "1", "--data-dir", file],
            withDisplay: false);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--data-dir '{file}' is a file, not a folder.", output, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so their absence shows the problem was
        // reported as a message and not as an unhandled exception.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        // The refused path must not be overwritten or replaced by a folder.
        Assert.Equal("keep me", File.ReadAllText(file));
    }
}
