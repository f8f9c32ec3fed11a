/*
 * Holds one Captain under Generic, created with the type and shared by all readers.
 */
namespace Orvane.Core.Enums;

public static class CaptainConstants
{
    public static IReadOnlyDictionary<CaptainEnum, Captain> Captains { get; } =
        new Dictionary<CaptainEnum, Captain> { [CaptainEnum.Generic] = new() };
}
