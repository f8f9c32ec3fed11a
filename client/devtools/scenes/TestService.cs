namespace Orvane.Client.DevTools;

/// <summary>Sends a bare request to the local development service.</summary>
public sealed class TestService : Component
{
    private const string DefaultPath = "try";

    public required InputFieldBase PathInput { get; init; }

    public required ButtonBase SendButton { get; init; }

    public required TextLabel Status { get; init; }

    public async Task Request(string endPoint = DefaultPath)
    {
        var transport = HttpTransport.Instance;
        transport.Log.Level = HttpLogLevel.Information;
        // A request with no answer ends the task with its failure, which the caller's Forget logs.
        var request = new HttpRequest(HttpMethod.Get, ServiceWebGlobal.LocalEndpoint + endPoint) { Retries = 5 };
        Status.Text = $"{(await transport.SendAsync(request)).StatusCode}";
        Log.Info(Status.Text);
    }

    protected override void OnCreate()
    {
        PathInput.Text = DefaultPath;
        SendButton.OnSubmit = _ => Request(PathInput.Text).Forget();
    }
}
