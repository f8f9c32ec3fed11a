/*
 * Checks that save files keep their entries exactly, with or without a password, and that no
 * failure costs the player existing data. Each test works through SaveFile and then looks at the
 * real files with SaveStore.PathOf and the File class. They lie in the data folder of the stage
 * that is created and disposed with each test.
 */
using System.Text;
using Orvane.Harness;

namespace Orvane.Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("1234567890")]
    public void EntriesComeBackAsTheyWereSaved(string? password)
    {
        // A JSON reader may take such text for a date and write it back in another form, so it has
        // to return as the very same string.
        const string dateLike = "2026-03-01T10:00:00+02:00";
        var file = new SaveFile("nested/Player.es3", password);
        Assert.False(file.Contains("Login"));
        Assert.False(file.Exists);

        file.Save("Login", new Login("zoë@example.com", "hunter2"));
        file.Save("Seen", dateLike);
        file.Save("Language", null);
        file.Save("Gone", 1);
        file.Remove("Gone");

        Assert.Equal(new Login("zoë@example.com", "hunter2"), file.Load<Login>("Login"));
        Assert.Equal(dateLike, file.Load<string>("Seen"));
        // A saved null is an entry of its own: Contains finds it and it loads as null, unlike the
        // removed "Gone".
        Assert.True(file.Contains("Language"));
        Assert.Null(file.Load<string>("Language"));
        Assert.False(file.TryLoad<int>("Gone", out _));
        Assert.ThrowsAny<Exception>(() => file.Load<bool>("Seen"));
        Assert.Equal(password is null, File.ReadAllText(SaveStore.PathOf(file.Name)).Contains("hunter2"));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("{ \"Volume\": 0.", null)]
    [InlineData("{} trailing", null)]
    [InlineData("[1]", null)]
    [InlineData("{ \"Volume\": \"\u00ff\" }", null)]
    [InlineData("short", "secret")]
    [InlineData("long enough for a salt, a nonce and a tag, but none of them", "secret")]
    public void ADamagedFileIsSetAsideAndNeverOverwritten(string contents, string? password)
    {
        var file = new SaveFile("Settings.es3", password);
        var path = SaveStore.PathOf(file.Name);
        var bytes = Encoding.Latin1.GetBytes(contents);
        // The second round damages the file again through the same SaveFile. The save has to
        // notice what is on disk now, and must pick a new name, "damaged-2", so that the first
        // copy survives.
        for (var round = 0; round < 2; round++)
        {
            AtomicFile.Write(path, bytes);
            file.Save("Volume", 0.5f);
        }

        Assert.Equal(0.5f, file.Load<float>("Volume"));
        Assert.Equal(bytes, File.ReadAllBytes($"{path}.damaged"));
        Assert.Equal(bytes, File.ReadAllBytes($"{path}.damaged-2"));
    }

    [Fact]
    public void ASaveReplacesTheFileWithoutWritingIntoIt()
    {
        var file = new SaveFile("Settings.es3");
        var path = SaveStore.PathOf(file.Name);
        file.Save("Turn", 1);
        var before = File.ReadAllText(path);
        // Sharing Delete lets the file be replaced while this reader holds it. Nothing is read
        // until after the second save, so the old text can only come back if that save left the
        // old file's contents untouched.
        using var old = new StreamReader(
            File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        file.Save("Turn", 2);

        Assert.Equal(before, old.ReadToEnd());
        // The store holds just the one file, so no temporary file is left behind.
        Assert.Equal([path], Directory.GetFiles(SaveStore.Folder));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsLeftAlone()
    {
        var file = new SaveFile("Auth.es3", "secret");
        file.Save("Auth", "guest");
        using (File.Open(SaveStore.PathOf(file.Name), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // A file that is locked is not a damaged one: the save has to fail rather than set it
            // aside and start afresh, and "guest" is still there afterwards.
            Assert.Throws<IOException>(() => file.Save("Auth", "other"));
        }

        Assert.Equal("guest", file.Load<string>("Auth"));
    }

    [Theory]
    [InlineData("../orvane.log")]
    [InlineData("a/../../orvane.log")]
    [InlineData(@"..\orvane.log")]
    [InlineData("/etc/passwd")]
    [InlineData("C:boot.ini")]
    [InlineData("")]
    public void NoNameLeavesTheStore(string name)
    {
        Assert.Throws<ArgumentException>(() => new SaveFile(name).Save("Key", 1));
        // Here the SaveFile is built before Assert.Throws is entered, so the constructor must
        // accept such a name, and Delete is what throws.
        Assert.Throws<ArgumentException>(new SaveFile(name).Delete);
    }

    [Fact]
    public void DeletingEverythingSparesTheRestOfTheDataFolder()
    {
        // The database lies beside the saves in the data folder, so DeleteAll has to keep to the
        // store's own files.
        var database = Path.Combine(Device.DataFolder, "service.db");
        SaveStore.DefaultFile.Save("test", 0);
        File.WriteAllText(database, "accounts");

        SaveStore.DeleteAll();

        Assert.False(SaveStore.DefaultFile.Exists);
        Assert.True(File.Exists(database));
    }

    private sealed record Login(string Email, string Password);
}
