using System.Globalization;
using System.Security.Claims;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Server.Http;

/// <summary>Gives every endpoint the same JSON, the same check of the caller and the same errors.</summary>
internal sealed class Router
{
    public static readonly string VersionedRoot = $"/{CoreConstants.MajorVersion}.{CoreConstants.Version}/api";

    private static readonly string[] Roots = [VersionedRoot, "/api"];

    private readonly WebApplication _web;

    public Router(WebApplication web)
    {
        _web = web;
        web.Use(AnswerErrors);
        web.MapFallback("{*path}", _ => throw new Refusal("No such path.") { Status = StatusCodes.Status404NotFound });
    }

    public T Resolve<T>() where T : notnull => _web.Services.GetRequiredService<T>();

    /// <summary>For a signed-in user, in one transaction.</summary>
    public void Get(string path, Func<Guid, object> handle) => Get(path, (user, _) => handle(user));

    /// <inheritdoc cref="Get(string, Func{Guid, object})"/>
    public void Get(string path, Func<Guid, HttpRequest, object> handle) => OpenGet(path, request =>
    {
        var user = Authenticate(request);
        return Transact(user, () => handle(user, request));
    });

    /// <inheritdoc cref="Get(string, Func{Guid, object})"/>
    public void Post<T>(string path, Func<Guid, T, object> handle) where T : class =>
        PostOutsideTransaction<T>(path, (user, body) => Transact(user, () => handle(user, body)));

    public void PostOutsideTransaction<T>(string path, Func<Guid, T, object?> handle, string? limit = null)
        where T : class => Map(
        HttpMethods.Post, path, async request => handle(Authenticate(request), await request.ReadBody<T>()), limit);

    /// <summary>For anyone, and with no transaction.</summary>
    public void OpenGet(string path, Func<HttpRequest, object?> handle) =>
        Map(HttpMethods.Get, path, request => Task.FromResult(handle(request)));

    /// <inheritdoc cref="OpenGet"/>
    /// <param name="limit">The name of the allowance that each client address has of it.</param>
    public void OpenPost<T>(string path, Func<T, object> handle, string? limit = null) where T : class =>
        OpenPost<T>(path, (body, _) => handle(body), limit);

    /// <inheritdoc cref="OpenPost{T}(string, Func{T, object}, string?)"/>
    public void OpenPost<T>(string path, Func<T, HttpRequest, object> handle, string? limit = null) where T : class =>
        Map(HttpMethods.Post, path, async request => handle(await request.ReadBody<T>(), request), limit);

    /// <inheritdoc cref="OpenGet"/>
    /// <remarks>For a handler that takes its own turns, as a sign-in does.</remarks>
    public void OpenPostAsync<T>(string path, Func<T, HttpRequest, Task<object>> handle) where T : class =>
        Map(HttpMethods.Post, path, async request => await handle(await request.ReadBody<T>(), request));

    public void Hub(string path)
    {
        foreach (var root in Roots)
        {
            _web.MapHub<MatchHub>($"{root}/{path}").Add(endpoint =>
            {
                // Told by the route, not the request's path, which may end in a slash.
                var negotiates = endpoint is RouteEndpointBuilder route
                    && route.RoutePattern.RawText?.TrimEnd('/').EndsWith("/negotiate", StringComparison.Ordinal) == true;
                var connect = endpoint.RequestDelegate;
                endpoint.RequestDelegate = connect is null ? null : context =>
                {
                    // This is the claim by which the hub finds a user's connections.
                    var user = Authenticate(context.Request);
                    var claim = new Claim(ClaimTypes.NameIdentifier, user.ToString());
                    context.User = new ClaimsPrincipal(new ClaimsIdentity([claim], "Bearer"));
                    // The account may have been deleted since, or by another process.
                    if (!Resolve<Database>().Transact(() => Resolve<AccountStore>().Exists(user)))
                    {
                        throw Refusal.Unauthorized();
                    }

                    var owners = Resolve<HubOwners>();
                    if (negotiates)
                    {
                        return owners.Negotiate(context, user, connect);
                    }

                    // A connection is negotiated first, so that every allowance for the hub counts it; the game's
                    // client always does. Another account's connection is not found, as all else of theirs.
                    var query = context.Request.Query;
                    if (!query.TryGetValue("id", out var ids))
                    {
                        throw new Refusal("A connection to the hub is negotiated first.");
                    }

                    return ids is [{ } id] && owners.Owns(user, id)
                        ? owners.Open(context, id, () => Resolve<HubPlaces>().Hold(context, user, connect), connect)
                        : throw new Refusal("There is no such connection.") { Status = StatusCodes.Status404NotFound };
                };
            });
        }
    }

    private void Map(string method, string path, Func<HttpRequest, Task<object?>> handle, string? limit = null)
    {
        // A HEAD is answered as its GET is, and the server leaves the body out.
        string[] methods = method == HttpMethods.Get ? [method, HttpMethods.Head] : [method];
        foreach (var root in Roots)
        {
            _web.MapMethods($"{root}/{path}", methods, Answer);
        }

        async Task Answer(HttpContext context)
        {
            await context.Request.ReadWhole(Resolve<ServiceOptions>().BodyDeadline);
            using var turn = limit is null ? null : await Resolve<Limits>().Admit(limit, context);
            await Write(context.Response, StatusCodes.Status200OK, await handle(context.Request));
        }
    }

    private Guid Authenticate(HttpRequest request) =>
        Resolve<Tokens>().FindUser(request.BearerToken() ?? "") ?? throw Refusal.Unauthorized();

    // The account may have been deleted since the token was looked at, or by another process.
    private object Transact(Guid user, Func<object> work) => Resolve<Database>().Transact(() =>
        Resolve<AccountStore>().Exists(user) ? work() : throw Refusal.Unauthorized());

    private async Task AnswerErrors(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted)
        {
            var refusal = error as Refusal ?? Explain(error, context.Request);
            if (refusal.RetryAfter is { } wait)
            {
                // A flood that waits for each refusal comes no faster than its connections allow.
                await Task.Delay(Limits.Pause, CancellationToken.None);
                context.Response.Headers.RetryAfter = ((int)wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            }

            await Write(context.Response, refusal.Status, refusal.Error);
        }
    }

    private Refusal Explain(Exception error, HttpRequest request)
    {
        if (error is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
        {
            return RequestReader.TooLarge();
        }

        // The database has said so already. The client asks again a few times, and the disk may have room by then.
        if (Database.WhyUnsaved(error) is { } why)
        {
            return new Refusal(why == Database.Unsaved.DiskFull
                ? "The service's disk is full, so it cannot save anything until there is room."
                : "The service's database cannot be written, so it cannot save anything until it is allowed to.")
            {
                Status = StatusCodes.Status503ServiceUnavailable,
            };
        }

        if (error is BadHttpRequestException or ConnectionResetException or OperationCanceledException)
        {
            return new Refusal("The request did not arrive whole.");
        }

        Resolve<ICoreLogger>().Exception(error, $"The service failed on {request.Method} {request.Path}.");
        return new Refusal("The service failed.") { Status = StatusCodes.Status500InternalServerError };
    }

    private static Task Write(HttpResponse response, int status, object? body)
    {
        response.StatusCode = status;
        if (body is null)
        {
            return Task.CompletedTask;
        }

        response.ContentType = "application/json; charset=utf-8";
        return response.WriteAsync(CoreJson.Serialize(body));
    }
}
