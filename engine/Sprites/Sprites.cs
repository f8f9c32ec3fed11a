namespace Orvane.Engine;

/// <summary>Finds sprites by key. What a key means is up to the sources that the game adds.</summary>
public static class Sprites
{
    private static Catalog Current => Stage.Module<Catalog>();

    /// <summary>Adds a way to find sprites, which gives null for a key that it does not know.</summary>
    public static void AddSource(Func<string, Sprite?> source) => Current.Sources.Add(source);

    /// <summary>The same sprite for the same key. An unknown key is logged once and gives null.</summary>
    public static Sprite? Get(string key)
    {
        if (!Current.Found.TryGetValue(key, out var sprite))
        {
            Current.Found[key] = sprite = Search(key);
            if (sprite is null)
            {
                Log.Error($"There is no picture named '{key}'.");
            }
        }

        return sprite;
    }

    /// <summary>As <see cref="Get"/>, with the art read off the frame thread. Throws when cancelled.</summary>
    public static async Task<Sprite?> LoadAsync(string key, CancellationToken cancellation = default)
    {
        var sprite = Get(key);
        await (sprite?.PrepareAsync(cancellation) ?? Task.CompletedTask);
        cancellation.ThrowIfCancellationRequested();
        return sprite;
    }

    /// <summary>Frees the pixels kept for a key. Whoever still shows the sprite can go on doing so.</summary>
    public static void Release(string key) => Current.Found.GetValueOrDefault(key)?.Release();

    private static Sprite? Search(string key) =>
        Current.Sources.Select(source => source(key)).FirstOrDefault(sprite => sprite is not null);

    private sealed class Catalog : StageModule
    {
        public List<Func<string, Sprite?>> Sources { get; } = [];

        public Dictionary<string, Sprite?> Found { get; } = [];
    }
}
