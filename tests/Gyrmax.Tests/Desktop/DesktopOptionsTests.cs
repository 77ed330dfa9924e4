/*
 * Pins down DesktopOptions.Parse, which returns the options together with an error that is null on
 * success. The tests cover a command line with many options at once, bad ones whose message must
 * contain the option, and options whose value is missing because another option follows.
 */
using Gyrmax.Desktop;

namespace Gyrmax.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Parse_AllOptions_AreRead()
    {
        var (options, error) = DesktopOptions.Parse(
        [
            "--headless", "--frames", "120", "--fixed-step", "--screenshot", "out.png", "--data-dir", "/tmp/d", "--debug",
            "--notification-intent", "{\"type\":0,\"screen\":1}",
        ]);

        Assert.Null(error);
        // Relies on DesktopOptions comparing by value, since these are two separate instances. An
        // option added to the command line above must be added here as well.
        Assert.Equal(
            new DesktopOptions
            {
                Headless = true, Frames = 120, FixedStep = true, ScreenshotPath = "out.png", DataDir = "/tmp/d", Debug = true,
                NotificationIntent = "{\"type\":0,\"screen\":1}",
            },
            options);
    }

    /// <summary>
    /// The rows with a single entry end the command line where a value is due. The option at fault
    /// comes first in each row, because the test looks for args[0] in the message.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--notification-intent")]
    [InlineData("--fullscreen")]
    public void Parse_BadCommandLine_NamesTheProblem(params string[] args)
    {
        var (_, error) = DesktopOptions.Parse(args);
        Assert.NotNull(error);
        Assert.Contains(args[0], error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The token after the option starts with "--" and must not be swallowed as its value;
    /// otherwise "--data-dir --frames 30" would name a folder "--frames". For --frames the message
    /// therefore quotes an empty value, not the next option.
    /// </summary>
    [Theory]
    [InlineData("--data-dir needs a folder.", "--data-dir", "--frames", "30")]
    [InlineData("--screenshot needs a file path.", "--screenshot", "--headless")]
    [InlineData("--notification-intent needs a JSON text.", "--notification-intent", "--debug")]
    [InlineData("--frames needs a positive whole number, not ''.", "--frames", "--data-dir", "/tmp/x")]
    public void Parse_AnOptionWhereAValueShouldBe_SaysTheValueIsMissing(string message, params string[] args)
    {
        var (_, error) = DesktopOptions.Parse(args);
        Assert.Equal(message, error);
    }
}
