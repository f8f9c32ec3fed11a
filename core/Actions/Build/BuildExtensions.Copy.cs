namespace Orvane.Core.Actions.Build;

public static partial class BuildExtensions
{
    /// <summary>The build as the service would send it, under a new id.</summary>
    public static BuildModel Copy(this BuildModel build)
    {
        var copy = CoreJson.Clone(build);
        copy.Id = Guid.NewGuid();
        return copy;
    }
}
