namespace Orvane.Client.Services;

public static class ErrorTexts
{
    /// <summary>What the player is told of a refusal; empty for a code that this client does not know.</summary>
    public static LocalizedString For(ErrorCode code) => Enum.IsDefined(code)
        ? LocalizedString.FromCode($"Error.{code}", ErrorCodeUtility.GetErrorMessage(code))
        : default;
}
