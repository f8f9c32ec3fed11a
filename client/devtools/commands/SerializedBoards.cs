/*
 * Stores boards as JSON files and reads them back for BoardEvaluation. Write can be given another
 * folder, but ReadAll looks only in the default one, so boards saved elsewhere take no part in the
 * evaluation.
 */
using System.Text;

namespace Orvane.Client.DevTools;

/// <summary>Boards dumped from the console, one JSON file each.</summary>
public static class SerializedBoards
{
    public static string DefaultFolder => Path.Join(Device.DataFolder, "Orvane", "SerializedBoards");

    /// <param name="folder">Empty for the default one.</param>
    public static void Write(BoardModel board, string name, string folder = "")
    {
        // A relative folder is resolved against the process's current directory.
        var path = Path.GetFullPath(Path.Join(folder is "" ? DefaultFolder : folder, $"{name}.json"));
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(CoreJson.Serialize(board)));
    }

    /// <summary>
    /// Each file is read only when the caller reaches it. A missing folder gives no boards, while a
    /// file holding JSON null throws.
    /// </summary>
    public static IEnumerable<(string Name, BoardModel Board)> ReadAll() =>
        from path in Directory.Exists(DefaultFolder) ? Directory.GetFiles(DefaultFolder, "*.json") : []
        select (path.Split('\\')[^1], CoreJson.Deserialize<BoardModel>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path} holds no board."));
}
