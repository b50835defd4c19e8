/*
 * Stores settings under several headless hosts and checks that their folders are gone from the
 * temp directory afterwards, whether a host was disposed or just replaced by the next one.
 */
namespace Engine.Tests.Hosting;

public sealed class HeadlessHostFolderTests
{
    /// <summary>
    /// The file check after quitting proves there is a folder to remove, so the later absence
    /// checks can't pass on nothing. The path is read while this host is still the current one.
    /// </summary>
    static string StoreSomething(HeadlessHost host)
    {
        SettingsStore.Current.SetString("key", "value");
        host.Quit();
        Assert.True(File.Exists(SettingsStore.Current.FilePath));
        return Application.PersistentDataPath;
    }

    [Fact]
    public void A_run_of_hosts_that_stored_settings_leaves_none_of_their_folders_in_the_temp_directory()
    {
        var folders = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            using var host = new HeadlessHost();
            folders.Add(StoreSomething(host));
        }

        // Never disposed: the next host ends it and takes its folder away.
        folders.Add(StoreSomething(new HeadlessHost()));
        using (var next = new HeadlessHost())
        {
            Assert.False(Directory.Exists(folders[^1]));
            folders.Add(StoreSomething(next));
        }

        Assert.All(folders, folder => Assert.StartsWith(Path.GetTempPath(), folder));
        Assert.All(folders, folder => Assert.False(Directory.Exists(folder), folder + " is left behind"));
    }
}
