namespace Orvane.Client.Tests.Services;

/// <summary>Parts with no look, for testing a screen's behaviour without its layout.</summary>
internal static class Bare
{
    public static Button Button() => new Node("Button").Add(new Button());
}
