namespace Orvane.Engine;

/// <summary>The folder of <see cref="SaveFile"/>s. It is one of its own, apart from the log and the database.</summary>
public static class SaveStore
{
    public static SaveFile DefaultFile { get; } = new("Default.es3");

    public static string Folder => Path.GetFullPath(Path.Combine(Device.DataFolder, "saves"));

    public static void DeleteAll()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>Where a file of the store lies on disk. Throws for a name that would leave the store.</summary>
    public static string PathOf(string name)
    {
        // Windows' separators are refused everywhere, so that a name means the same on every system.
        var isPlain = name.IndexOfAny(['\\', ':', '\0']) < 0
            && name.Split('/').All(part => part.Trim('.', ' ').Length > 0);
        return isPlain
            ? Path.GetFullPath(name, Folder)
            : throw new ArgumentException($"'{name}' is not a file within the save store.", nameof(name));
    }
}
