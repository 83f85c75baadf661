/*
 * Checks that a player's name and points survive a round trip through a JSON file in the host's
 * persistent folder, and what a load gives when no file or something other than a regular file is
 * there. xUnit builds a new instance of the class for each test, so each one runs on its own
 * headless host with a recorder on that host's log. The tests then judge the outcome by the
 * returned record, the file and the logged messages together.
 */
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Testing;

namespace Starlane.Game.Tests.UI;

public sealed class UserDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log;

    /// <summary>
    /// Made in the constructor because a field initialiser cannot read another instance field, and
    /// the recorder needs the log of the host built just before.
    /// </summary>
    public UserDataTests() => _log = new LogRecorder(_host.Runtime.Log);

    public void Dispose() => _host.Dispose();

    private string FilePath => _host.Runtime.Environment.PersistentDataPath + "/userData.json";

    [Fact]
    public void Loading_without_a_file_gives_a_new_player_and_writes_nothing()
    {
        var data = new UserData("Someone", 3).LoadUserData();

        Assert.Equal(("New Player", 0d), (data.Name, data.Point));
        Assert.False(File.Exists(FilePath));
        Assert.True(_log.Contains(LogLevel.Warning, "No user data file found. Creating new user data."));
    }

    [Fact]
    public void A_saved_record_is_json_of_name_and_point_and_loads_back()
    {
        var data = new UserData("Vy", 42);
        Assert.Equal(FilePath, data.filePath);

        // The argument is what gets written, not the instance the call is made on, so the file
        // holds Nova and not Vy. The initialiser runs after the constructor, which turns 7 into
        // 7.5.
        data.SaveUserData(new UserData("Nova", 7) { Point = 7.5 });

        Assert.Equal("""{"Name":"Nova","Point":7.5}""", File.ReadAllText(FilePath));
        Assert.True(_log.Contains(LogLevel.Info, "User data saved: " + FilePath));
        var loaded = data.LoadUserData();
        Assert.Equal(("Nova", 7.5), (loaded.Name, loaded.Point));
        Assert.True(_log.Contains(LogLevel.Info, "User data loaded"));
    }

    public static TheoryData<string> HostileKinds() => [.. HostileFile.Kinds];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void A_path_that_is_not_a_regular_file_gives_a_new_player_with_one_error(string kind)
    {
        HostileFile.Make(kind, FilePath);

        var data = new UserData("Someone", 3).LoadUserData();

        Assert.Equal(("New Player", 0d), (data.Name, data.Point));
        Assert.Equal([$"User data '{FilePath}' could not be read and starts anew: not a regular file."], _log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_profile_writes_the_user_data_files_path_at_error_level_when_enabled()
    {
        new Starlane.Engine.Core.SceneObject("UserProfile").AddComponent<UserProfile>();

        Assert.True(_log.Contains(LogLevel.Error, FilePath));
    }
}
