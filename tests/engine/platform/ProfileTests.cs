/*
 * Exercises the profile folder on the real file system: preferences and credentials, the lock
 * against a second opener, recovery from damaged JSON and Unix permissions. The last subject,
 * which addresses the application agrees to open, needs no profile. Tests work inside a temporary
 * folder that is deleted on disposal. Prefs, Credentials, Log.Sink and Application.Host are
 * static, so their effect reaches beyond the instance that uses them. Prefs and Credentials are
 * used here only while a profile is open.
 */
using Microsoft.Extensions.Logging;

namespace Zarn.Engine.Tests.Platform;

public sealed class ProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zarn-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_and_secrets_survive_apart_and_a_second_copy_is_refused()
    {
        using (Profile.Open(folder))
        {
            Prefs.SetFloat("volume", 0.25f);
            Credentials.Set("token", "hush");
            // The outer using still holds the folder, so a second opening has to fail even within
            // the same process.
            Assert.Contains("in use", Assert.Throws<IOException>(() => Profile.Open(folder)).Message);
        }
        // Reopening shows that the values were written to the folder and that disposal released
        // the lock.
        using (Profile.Open(folder))
            Assert.Equal((0.25f, "hush"), (Prefs.GetFloat("volume"), Credentials.Get("token")));

        Assert.DoesNotContain("hush", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // Unix mode bits cannot be read on Windows. Elsewhere the file must be exactly 0600, with
        // nothing for group or others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, "credentials.json"))
            );
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_reported_in_the_log_that_the_program_opens_after_them()
    {
        // JSON cut off after the colon, as an interrupted write would leave it, so parsing must
        // fail.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"volume\": ");
        var log = new Recorder();
        var sink = Log.Sink;
        try
        {
            using (Profile.Open(folder))
            {
                // The sink is set only after the profile has opened and met the damage. The report
                // must therefore be kept until a sink can take it, and Assert.Single demands that
                // it arrives just once.
                Log.Sink = log;
                // The damaged value is lost, so the caller's fallback of 7 comes back instead of
                // an exception.
                Assert.Equal(7, Prefs.GetInt("volume", 7));
            }
        }
        finally
        {
            // The sink is shared by the whole process, so it is put back even when an assertion
            // fails.
            Log.Sink = sink;
        }
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json.damaged")));
        Assert.Contains("preferences.json was damaged", Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_are_opened(string address, bool isOpened)
    {
        // A new host for each row starts with no opened addresses, so a count of 1 can only come
        // from this call.
        var host = new HeadlessHost();
        Application.Host = host;
        Application.OpenAddress(address);
        Assert.Equal(isOpened, host.OpenedAddresses.Count == 1);
    }

    private sealed class Recorder : ILogger
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// A null scope is allowed by the interface, as callers dispose it through a null check.
        /// </summary>
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> format
        ) => Lines.Add(format(state, exception));
    }

    [Fact]
    public void A_profile_deep_in_new_folders_closes_each_folder_that_it_makes()
    {
        if (OperatingSystem.IsWindows())
            return;
        var inner = Path.Combine(folder, "guests", "1");
        // Opening and closing at once is enough, as only the folders left behind are examined.
        using (Profile.Open(inner)) { }

        // Mode 0700 is expected on the folder in between as well as on the innermost one, so
        // restricting just the last would fail.
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(folder, "guests")));
        Assert.Equal(owner, File.GetUnixFileMode(inner));
    }
}
