/*
 * Kills a child process while it saves settings in a loop, then opens the file and checks that it
 * holds one complete save. RunAndKill returns the last generation the child confirmed, and the
 * test compares it with the generation stored on disk. Six rounds reuse the same file, so each
 * starts from what the last kill left.
 */
using TestShared;

namespace Engine.Tests.Settings;

public sealed class SettingsKillTests : IDisposable
{
    readonly TempFolder _temp = new();

    public SettingsKillTests()
    {
        EngineServices.Reset();
        Log.WriteToConsole = false;
    }

    public void Dispose()
    {
        EngineServices.Reset();
        _temp.Dispose();
    }

    [Fact]
    public void A_writer_killed_while_saving_in_a_loop_leaves_a_whole_recent_save()
    {
        string path = _temp.File("settings.dat");
        // The fixed seed repeats the save counts and delays, though the exact moment of each kill
        // still varies.
        var random = new Random(99);
        int lastConfirmed = 0;
        for (int round = 0; round < 6; round++)
        {
            int confirmed = RunAndKill(path, savesBeforeKill: random.Next(3, 40), extraDelayMs: random.Next(0, 15));
            Assert.True(confirmed > lastConfirmed, "the child made progress");

            var store = new SettingsStore(path);
            int generation = int.Parse(store.GetString("generation", "0"));
            // The child may die after finishing a save but before confirming it, so one generation
            // more is allowed.
            Assert.InRange(generation, confirmed, confirmed + 1);
            // Each value carries its generation, so a mixture of two saves would fail here.
            for (int k = 0; k < SettingsWriterChild.Keys; k++)
                Assert.StartsWith($"{generation}:{k}:", store.GetString("key" + k));
            lastConfirmed = generation;
        }
    }

    /// <summary>Runs the writer until it has confirmed some saves, kills it, and returns the last confirmed generation.</summary>
    static int RunAndKill(string path, int savesBeforeKill, int extraDelayMs)
    {
        var (lines, read) = ChildProcess.RunAndKill(typeof(SettingsWriterChild), SettingsWriterChild.PathVariable, path,
            savesBeforeKill, extraDelayMs, TimeSpan.FromSeconds(30));
        Assert.True(read >= savesBeforeKill, "the child saved in time");
        // Saves confirmed after the last line read before the kill still count.
        int confirmed = 0;
        // Later lines overwrite earlier ones and lines that are not numbers are skipped; with no
        // number at all the result is 0.
        foreach (string line in lines)
            if (int.TryParse(line, out int n)) confirmed = n;
        return confirmed;
    }
}
