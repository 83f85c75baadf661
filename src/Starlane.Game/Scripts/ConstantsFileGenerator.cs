using System.Globalization;
using System.Text;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// An authoring tool: when its object starts it writes the source file of <see cref="Constants"/>
/// into <see cref="folderPath"/>. It belongs in a developer's scene, never in the game's; the
/// executable's --write-constants runs it without a window.
/// </summary>
public sealed class ConstantsFileGenerator : Behaviour
{
    public const string ImportLine = "using Starlane.Engine.Core;";

    public string fileName = "Constants.cs";

    /// <summary>Relative to the working folder.</summary>
    public string folderPath = "Assets/Scripts";

    protected override void OnStart() => GenerateConstantsFile();

    /// <summary>Writes the file anew, creating the folder when it is missing; a failed write throws and logs nothing.</summary>
    public void GenerateConstantsFile()
    {
        Directory.CreateDirectory(folderPath);
        var filePath = Path.Combine(folderPath, fileName);
        using (var writer = new StreamWriter(filePath, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            writer.WriteLine(ImportLine);
            writer.WriteLine();
            writer.WriteLine("public static class Constants");
            writer.WriteLine("{");
            writer.WriteLine("\t// Music Constants");
            WriteConstant(writer, nameof(Constants.MUSIC_MAIN_MENU), Constants.MUSIC_MAIN_MENU);
            WriteConstant(writer, nameof(Constants.MUSIC_GAMEPLAY), Constants.MUSIC_GAMEPLAY);
            WriteConstant(writer, nameof(Constants.MUSIC_VICTORY), Constants.MUSIC_VICTORY);
            WriteConstant(writer, nameof(Constants.MUSIC_DEFEAT), Constants.MUSIC_DEFEAT);
            writer.WriteLine("\n\t// Item Constants");
            WriteConstant(writer, nameof(Constants.ITEM_SWORD), Constants.ITEM_SWORD);
            WriteConstant(writer, nameof(Constants.ITEM_SHIELD), Constants.ITEM_SHIELD);
            writer.WriteLine("\n\t// Level Constants");
            WriteConstant(writer, nameof(Constants.LEVEL_1), Constants.LEVEL_1);
            WriteConstant(writer, nameof(Constants.LEVEL_2), Constants.LEVEL_2);
            writer.WriteLine("}");
        }
        Log.Info("Constants file generated at: " + filePath);
    }

    private static void WriteConstant(StreamWriter writer, string constantName, int constantValue) =>
        writer.WriteLine(string.Format(CultureInfo.InvariantCulture, "\tpublic const int {0} = {1};", constantName, constantValue));
}
