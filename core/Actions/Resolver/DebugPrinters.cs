namespace Orvane.Core.Actions.Resolver;

public static class DebugPrinters
{
    /// <summary>A type's name as source code would spell it, such as <c>Done&lt;MoveMinion&gt;</c>.</summary>
    public static string PrettyName(this Type? type) => type switch
    {
        null => "",
        { IsGenericType: false } => type.Name,
        _ => $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(PrettyName))}>",
    };
}
