/*
 * Exercises the typed key-value preference store against real files in the data folder of a
 * GameHarness. StoredPrefs is static, so each test creates its harness first and uses Restart to
 * show what a new run reads back from disk. Values live in memory until a flush writes the file.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class StoredPrefsTests
{
    [Fact]
    public void TypedValues_SurviveARestart_OnlyAfterSaveOrQuit()
    {
        using var harness = new GameHarness();
        StoredPrefs.SetInt("Music", 0);
        StoredPrefs.SetFloat("MusicVolume", 0.25f);
        StoredPrefs.SetString("last_declined", "12345");
        // Setting a value does not touch the disk; the file appears later, when the restart shuts
        // the first run down.
        Assert.False(File.Exists(StoredPrefs.FilePath));

        harness.Restart();

        // The default of 1 differs from the stored 0, so a lost value would show.
        Assert.Equal(0, StoredPrefs.GetInt("Music", 1));
        Assert.Equal(0.25f, StoredPrefs.GetFloat("MusicVolume"));
        Assert.Equal("12345", StoredPrefs.GetString("last_declined"));
    }

    [Fact]
    public void KeyHoldsOneType_ReadingAnotherTypeGivesTheDefault()
    {
        using var harness = new GameHarness();
        StoredPrefs.SetInt("Sfx", 1);
        StoredPrefs.SetFloat("Sfx", 0.5f);

        // The float replaced the int under the same key, so GetInt falls back to 7.
        Assert.Equal(7, StoredPrefs.GetInt("Sfx", 7));
        Assert.Equal(0.5f, StoredPrefs.GetFloat("Sfx"));
        Assert.True(StoredPrefs.HasKey("Sfx"));
        StoredPrefs.DeleteKey("Sfx");
        Assert.False(StoredPrefs.HasKey("Sfx"));
    }

    [Fact]
    public void PauseFlushesToDisk()
    {
        using var harness = new GameHarness();
        StoredPrefs.SetInt("Haptics", 0);
        // Minimising counts as a pause, which the next frame notices and answers with a flush.
        harness.Backend.HeadlessWindow.IsMinimized = true;
        harness.RunFrame();
        Assert.Contains("\"Haptics\"", File.ReadAllText(StoredPrefs.FilePath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Music\": {\"bool\": true}}")]
    public void DamagedFile_IsMovedAside_AndReadsStartEmpty(string content)
    {
        using var harness = new GameHarness();
        File.WriteAllText(StoredPrefs.FilePath, content);
        harness.Restart();

        Assert.Equal(3, StoredPrefs.GetInt("Music", 3));
        Assert.True(harness.Log.Contains(LogLevel.Warning, "[Prefs]"));
        // The unreadable file is renamed with its bytes kept, so the player's data can still be
        // inspected.
        var aside = Assert.Single(Directory.GetFiles(harness.DataFolder, StoredPrefs.FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }
}
