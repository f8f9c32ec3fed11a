using Newtonsoft.Json;

namespace Orvane.Client.Match;

// Progress is kept in a file of its own, so that each goal is taught once on a machine.
public sealed partial class HangarTutorialMain
{
    private const string Key = HangarTutorialModel.SaveFileKey;

    public static HangarTutorialModel Model
    {
        get => Stage.Module<Progress>().Model;
        private set => Stage.Module<Progress>().Model = value;
    }

    private static SaveFile SaveFile => new(HangarTutorialModel.SaveFilePath);

    /// <summary>Has the next build scene teach everything again.</summary>
    public static void ResetModel() => UseFile(file =>
    {
        if (file.Contains(Key))
        {
            file.Delete();
            file.Save(Key, Model = new HangarTutorialModel());
        }
    });

    private static void LoadModel() => UseFile(file =>
        Model = file.TryLoad<HangarTutorialModel>(Key, out var saved) && saved.CompletedGoals is not null
            ? saved
            : Model);

    private static void SaveModel() => UseFile(file => file.Save(Key, Model));

    /// <summary>A file that cannot be used costs the player some repeated advice, and never the move in hand.</summary>
    private static void UseFile(Action<SaveFile> use)
    {
        try
        {
            use(SaveFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Exception(error);
        }
    }

    private sealed class Progress : StageModule
    {
        public HangarTutorialModel Model { get; set; } = new();
    }
}
