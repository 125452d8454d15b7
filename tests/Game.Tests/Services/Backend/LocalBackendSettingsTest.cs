/*
 * Checks how the local backend reads its settings and how it keeps users from one run to the next.
 * The settings tests pass LocalBackendOptions.Load the example file or a temporary one with bad
 * text. The users test starts three servers in turn on one file and disposes each before the next
 * starts, so the file is the only state they share.
 */
using LocalBackend;

namespace Game.Tests.Services.Backend;

public sealed class LocalBackendSettingsTest
{
    [Fact]
    public void The_example_settings_file_reads_as_the_defaults_with_its_port_and_users_file()
    {
        // Read from the test's output folder, so the build has to copy the example there.
        var loaded = LocalBackendOptions.Load(Path.Combine(AppContext.BaseDirectory, "settings.example.json"));
        var defaults = new LocalBackendOptions();

        Assert.Equal(8787, loaded.Port);
        Assert.Equal(defaults.PackageId, loaded.PackageId);
        Assert.Equal(defaults.SigningKey, loaded.SigningKey);
        Assert.Equal(defaults.Activities.Select(a => a.Picture), loaded.Activities.Select(a => a.Picture));
        Assert.Equal(BackendFault.None, loaded.Paths["/v1/user/login"].Fault);
    }

    /// <summary>
    /// The three texts fail at different depths: a misspelt key, an unknown fault name inside a
    /// path entry, and text that is no JSON at all. Load has to turn each into the same exception
    /// type.
    /// </summary>
    [Theory]
    [InlineData("""{"update_typ": 1}""")]
    [InlineData("""{"paths": {"/v1/user/login": {"fault": "explode"}}}""")]
    [InlineData("""not json""")]
    public void A_bad_settings_file_gets_a_clear_error_naming_the_file(string text)
    {
        var file = Path.Combine(Path.GetTempPath(), "backend-settings-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, text);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => LocalBackendOptions.Load(file));
            Assert.Contains(file, e.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public async Task Users_are_kept_in_their_file_across_restarts_and_a_broken_file_is_moved_aside()
    {
        var file = Path.Combine(Path.GetTempPath(), "backend-users-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            string id;
            // The signature check is off because the bare request below carries no sign. Its empty
            // user_id makes the server create an account.
            await using (var first = await LocalBackendServer.StartAsync(new LocalBackendOptions { UsersFile = file, CheckSignature = false }))
            {
                using var http = new HttpClient();
                await http.GetStringAsync(first.BaseAddress + "/v1/user/login?user_id=");
                id = Assert.Single(first.UserIds);
            }
            await using (var second = await LocalBackendServer.StartAsync(new LocalBackendOptions { UsersFile = file }))
            {
                // No request goes to this server, so the id can only have come from the file.
                Assert.Equal([id], second.UserIds);
            }
            File.WriteAllText(file, "{ broken");
            // A broken file must not stop the start: the server begins without users and the old
            // text survives under ".bad".
            await using (var third = await LocalBackendServer.StartAsync(new LocalBackendOptions { UsersFile = file }))
            {
                Assert.Empty(third.UserIds);
                Assert.Equal("{ broken", File.ReadAllText(file + ".bad"));
            }
        }
        finally
        {
            // File.Delete accepts a missing file, so this cleanup also works when the test failed
            // before either file existed.
            File.Delete(file);
            File.Delete(file + ".bad");
        }
    }
}
