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
        try
        {
            var request = new HttpRequest(HttpMethod.Get, ServiceWebGlobal.LocalEndpoint + endPoint) { Retries = 5 };
            Status.Text = $"{(await transport.SendAsync(request)).StatusCode}";
            Log.Info(Status.Text);
        }
        catch (Exception error) when (error is HttpRequestException or TimeoutException)
        {
            // The answer that was asked for: the developer reads it here, as the status code would be.
            Status.Text = error.Message;
        }
    }

    protected override void OnCreate()
    {
        PathInput.Text = DefaultPath;
        SendButton.OnSubmit = _ => Request(PathInput.Text).Forget();
    }
}
