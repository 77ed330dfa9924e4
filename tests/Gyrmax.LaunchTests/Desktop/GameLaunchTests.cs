using System.Globalization;
using System.Text.RegularExpressions;
using Gyrmax.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace Gyrmax.Tests.Desktop;

/// <summary>The executable started as a player starts it: the real start-up, the board and its HUD.</summary>
public class GameLaunchTests
{
    [Fact]
    public void Headless_NineHundredFramesOnAFreshFolder_WritesTheFreshSavesAndExitsZero()
    {
        using var folder = new TempFolder("gyrmax-launch");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--headless", "--frames", "900", "--data-dir", folder.Path], withDisplay: false);

        Assert.True(exitCode == 0, output);
        foreach (string key in new[] { "ManagerData", "Missions", "UserData", "InventoryData", "LevelData" })
        {
            string file = folder.File(key + ".data");
            Assert.True(File.Exists(file), key + " was not written\n" + output);
            // One JSON object whose single member is named after the key and holds the record.
            JObject root = JObject.Parse(File.ReadAllText(file));
            JProperty member = Assert.Single(root.Properties());
            Assert.Equal(key, member.Name);
            Assert.Equal(JTokenType.Object, member.Value.Type);
        }

        // The records without history are written compact, member for member.
        Assert.Equal("{\"ManagerData\":{\"roster\":{\"Managers\":[],\"PityAllPool\":0,\"PityLimited\":0}}}", File.ReadAllText(folder.File("ManagerData.data")));
        Assert.Equal("{\"Missions\":{\"nCompletedMissions\":0,\"MissionsProgression\":{},\"ActiveMissions\":[]}}", File.ReadAllText(folder.File("Missions.data")));
        Assert.Equal("{\"UserData\":{\"UnlockedSystems\":[],\"PurchasedItems\":[],\"FinishedTutorials\":[],\"level\":0,\"UUID\":null}}", File.ReadAllText(folder.File("UserData.data")));
        JObject inventory = (JObject)JObject.Parse(File.ReadAllText(folder.File("InventoryData.data")))["InventoryData"]!;
        Assert.Equal(["Resources", "LastPassiveGain", "LastSaveTime"], inventory.Properties().Select(p => p.Name));
        Assert.All(((JObject)inventory["Resources"]!).Properties(), p => Assert.Equal(["m", "e"], ((JObject)p.Value).Properties().Select(v => v.Name)));
        JObject level = (JObject)JObject.Parse(File.ReadAllText(folder.File("LevelData.data")))["LevelData"]!;
        Assert.Equal(((JArray)level["floor"]!).Count, ((JArray)level["top"]!).Count);
        Assert.Contains("Consent granted", File.ReadAllText(folder.File("gyrmax.log")), StringComparison.Ordinal);
    }

    // A start-up that fails must say so and exit non-zero, never hang on its loading curtain.
    [Fact]
    public void Headless_BrokenContent_ExitsNonZeroNamingTheFault()
    {
        using var folder = new TempFolder("gyrmax-launch-broken");
        string content = folder.File("content");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), content);
        File.WriteAllText(Path.Combine(content, "ab-test.json"), "{\"$class\": \"ABTestSettings\", \"defaultConfig\": {\"id\": \"\"}, \"configs\": []}");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--headless", "--frames", "900", "--data-dir", folder.File("data")], withDisplay: false,
            environment: new Dictionary<string, string> { ["GYRMAX_CONTENT_DIR"] = content });

        Assert.Equal(1, exitCode);
        Assert.Contains("Gyrmax could not start", output, StringComparison.Ordinal);
        Assert.Contains("gyrmax.log", output, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void Window_AfterStartUp_ShowsTheBoardUnderTheHud()
    {
        using var folder = new TempFolder("gyrmax-launch-shot");
        string shot = folder.File("shot.png");
        TutorialsSeen.WriteInto(folder.Path);
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--frames", "150", "--screenshot", shot, "--data-dir", folder.Path]);
        Assert.True(exitCode == 0, output);
        PngImage image = PngImage.Read(shot);

        // Screen rows from the top: the HUD's bar with the gold workshop badge at its left, then the board below.
        Assert.Equal(0xF2C94Cu, image.Pixel(44, 30) >> 8);
        Assert.Equal(0x2B3440u, image.Pixel(270, 20) >> 8);
        var boardColours = new HashSet<uint>();
        for (int y = 300; y < 700; y += 10)
        {
            for (int x = 60; x < 480; x += 10)
            {
                boardColours.Add(image.Pixel(x, y) >> 8);
            }
        }

        Assert.True(boardColours.Count > 20, $"the board area shows only {boardColours.Count} colours");
    }

    [DisplayFact]
    public void Window_ThreeHoursAway_ShowsTheIdlePopupOverTheBoard()
    {
        using var folder = new TempFolder("gyrmax-launch-idle");
        var (first, firstOutput) = DisplayRunner.RunDesktop(
            ["--headless", "--frames", "200", "--data-dir", folder.Path], withDisplay: false);
        Assert.True(first == 0, firstOutput);
        // Three hours away: the inventory's last save moved back (ticks).
        string inventoryFile = folder.File("InventoryData.data");
        JObject inventory = JObject.Parse(File.ReadAllText(inventoryFile));
        inventory["InventoryData"]!["LastSaveTime"] = (long)inventory["InventoryData"]!["LastSaveTime"]! - TimeSpan.FromHours(3).Ticks;
        File.WriteAllText(inventoryFile, inventory.ToString());

        string shot = folder.File("idle.png");
        var (exitCode, output) = DisplayRunner.RunDesktop(
            ["--frames", "500", "--screenshot", shot, "--data-dir", folder.Path]);
        Assert.True(exitCode == 0, output);
        // Three hours plus the real time between the first run's last save and this run's count, which lies within
        // this run.
        Match queued = Regex.Match(File.ReadAllText(folder.File("gyrmax.log")), @"Idle popup queued for ([0-9.]+) minutes");
        Assert.True(queued.Success, output);
        double minutes = double.Parse(queued.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(minutes, 180, 180 + DisplayRunner.LaunchTimeout.TotalMinutes);
        PngImage image = PngImage.Read(shot);
        // The popup's panel in the middle and, as the first level's board earned nothing while away, only its raised
        // "collect" button, centred near the bottom of the panel.
        Assert.Equal(0x2B3440u, image.Pixel(60, 600) >> 8);
        Assert.Equal(0x3A4656u, image.Pixel(200, 645) >> 8);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
        }
    }
}
