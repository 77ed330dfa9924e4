namespace Gyrmax.Tests.Harness;

/// <summary>Keeps a copy of a test's screenshot in the system's temporary folder, under a fixed name, for a developer to look at.</summary>
/// <remarks>
/// Other test runs on the machine (a Debug and a Release run, other checkouts, other users) keep the same names at the
/// same time: the copy is written under a name of its own and renamed over the kept one, which never meets another
/// run's open file. A kept copy is only for a look, so one that cannot be replaced is left as it is.
/// </remarks>
internal static class KeptShot
{
    /// <summary>Copies <paramref name="shot"/> to gyrmax-<paramref name="name"/>.png in the system's temporary folder.</summary>
    public static void Keep(string shot, string name)
    {
        string kept = Path.Combine(ScratchFolder.SystemTemp, "gyrmax-" + name + ".png");
        string fresh = kept + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            File.Copy(shot, fresh);
            File.Move(fresh, kept, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(fresh);
        }
    }
}
