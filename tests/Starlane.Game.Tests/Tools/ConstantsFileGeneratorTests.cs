/*
 * Checks the component that writes Constants.cs into a folder by comparing the written file with a
 * fixed expected text. Every test gets its own temporary folder, headless host and log recorder.
 * Generator puts the component on a new scene object; the test then steps the host, so that the
 * component writes on start, or calls GenerateConstantsFile directly. Dispose ends the host and
 * then deletes the folder with all that was written.
 */
using System.Text;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;

namespace Starlane.Game.Tests.Tools;

public sealed class ConstantsFileGeneratorTests : IDisposable
{
    /// <summary>
    /// Expected adds one platform line end to each entry. The "\n" that opens two entries is a bare
    /// line feed inside the text, so it stays a single LF even where the platform ends lines with
    /// CRLF.
    /// </summary>
    private static readonly string[] ExpectedLines =
    [
        "using Starlane.Engine.Core;",
        "",
        "public static class Constants",
        "{",
        "\t// Music Constants",
        "\tpublic const int MUSIC_MAIN_MENU = 0;",
        "\tpublic const int MUSIC_GAMEPLAY = 1;",
        "\tpublic const int MUSIC_VICTORY = 2;",
        "\tpublic const int MUSIC_DEFEAT = 3;",
        "\n\t// Item Constants",
        "\tpublic const int ITEM_SWORD = 10;",
        "\tpublic const int ITEM_SHIELD = 11;",
        "\n\t// Level Constants",
        "\tpublic const int LEVEL_1 = 100;",
        "\tpublic const int LEVEL_2 = 101;",
        "}",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("starlane-constants-").FullName;
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log;

    public ConstantsFileGeneratorTests() => _log = new LogRecorder(_host.Runtime.Log);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static string Expected => string.Concat(ExpectedLines.Select(line => line + Environment.NewLine));

    private ConstantsFileGenerator Generator(string folder) =>
        new SceneObject("Generator").AddComponent(new ConstantsFileGenerator { folderPath = folder });

    [Fact]
    public void Starting_writes_the_constants_as_utf8_source_with_platform_line_ends_and_logs_the_path()
    {
        Generator(_folder);

        _host.Step();

        var path = Path.Combine(_folder, "Constants.cs");
        var bytes = File.ReadAllBytes(path);
        // Comparing bytes also catches a byte order mark, which ReadAllText would drop unseen;
        // GetBytes adds none.
        Assert.Equal(Encoding.UTF8.GetBytes(Expected), bytes);
        Assert.Equal(["Constants file generated at: " + path], _log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Writing_twice_leaves_one_file_with_the_same_content()
    {
        var generator = Generator(_folder);
        // The old content is far longer than the new, so a write that did not truncate the file
        // would leave a tail of x behind.
        File.WriteAllText(Path.Combine(_folder, "Constants.cs"), new string('x', 5000));

        generator.GenerateConstantsFile();
        generator.GenerateConstantsFile();

        Assert.Equal([Path.Combine(_folder, "Constants.cs")], Directory.GetFiles(_folder));
        Assert.Equal(Expected, File.ReadAllText(Path.Combine(_folder, "Constants.cs")));
    }

    [Fact]
    public void A_missing_folder_is_created_first()
    {
        var folder = Path.Combine(_folder, "Assets", "Scripts");

        Generator(folder).GenerateConstantsFile();

        Assert.Equal(Expected, File.ReadAllText(Path.Combine(folder, "Constants.cs")));
    }

    [Fact]
    public void A_failed_write_throws_and_logs_nothing()
    {
        // A plain file stands where a parent folder is needed, so nothing can be created beneath
        // it.
        var blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "");

        Assert.ThrowsAny<IOException>(() => Generator(Path.Combine(blocked, "inside")).GenerateConstantsFile());

        Assert.Empty(_log.Lines);
    }
}
