/*
 * Runs the web service inside a host process. StartAsync checks the options, opens the database,
 * has Build put Kestrel, SignalR and the game's components around it, listens, and only then
 * starts the match clock. What it returns owns the web application, the clock and the database,
 * and DisposeAsync ends them in that order: clock, web, database. The components are singletons in
 * one container, so requests that run at the same time share them.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orvane.Server;

/// <summary>The game's web service, listening until it is disposed.</summary>
public sealed class LocalService : IAsyncDisposable
{
    public const string DatabaseName = "service.db";

    private readonly WebApplication _web;
    private readonly Database _database;
    private readonly MatchClock _matchClock;

    /// <summary>
    /// Must run after Listen has succeeded, because a port of 0 in the URL has by then been
    /// replaced by the one Kestrel bound.
    /// </summary>
    private LocalService(WebApplication web, Database database)
    {
        _web = web;
        _database = database;
        _matchClock = web.Services.GetRequiredService<MatchClock>();
        Address = new Uri(web.Urls.First());
    }

    /// <summary>Its parts, for tests that reach inside.</summary>
    internal IServiceProvider Services => _web.Services;

    /// <summary>Where the service listens, with the port that it was given.</summary>
    public Uri Address { get; }

    /// <summary>What a client puts in front of its paths.</summary>
    public Uri Endpoint => new(Address, Router.VersionedRoot + "/");

    /// <exception cref="ServiceStartException">The database cannot be read, or the address cannot be used.</exception>
    public static async Task<LocalService> StartAsync(ServiceOptions options)
    {
        // Parsed before the database is opened, so that a bad entry throws while there is nothing
        // to clean up. The checks below come early for the same reason.
        var proxies = TrustedProxies(options);
        if (options.Limits.Ipv6Prefix is < 0 or > 128)
        {
            throw new ServiceStartException(
                $"An IPv6 prefix of {options.Limits.Ipv6Prefix} bits is none: it is from 0 to 128.");
        }

        // Only the lowest of the four is tested and reported: 10, 5, 0 and 20 give a least of 0,
        // which throws, while a least of 1 passes.
        if (new[] { options.Limits.SignIns, options.Limits.Registrations, options.Limits.Guesses, options.Limits.AccountGuesses }
                .Min() is < 1 and var least)
        {
            throw new ServiceStartException($"An allowance of {least} for each address lets nobody in: it is 1 or more.");
        }

        // Null passes, since it matches no comparison, and Build then takes the cap from
        // ConnectionCap.ForThisProcess.
        if (options.MaxConnections is < 1)
        {
            throw new ServiceStartException($"The service cannot hold {options.MaxConnections} connections at once.");
        }

        if (options.MaxConnectionsPerAddress is < 1)
        {
            throw new ServiceStartException(
                $"The service cannot hold {options.MaxConnectionsPerAddress} connections at once from one address.");
        }

        if (options.MaxHubConnectionsPerAddress is < 1)
        {
            throw new ServiceStartException(
                $"The service cannot hold {options.MaxHubConnectionsPerAddress} hub connections at once from one address.");
        }

        // Opened here and handed to the container as a finished instance, which the container does
        // not dispose. That is why both the failure path below and DisposeAsync dispose it
        // themselves.
        var database = Database.Open(
            Path.Combine(options.DataFolder, DatabaseName), message => options.OnFault?.Invoke(message, null), options.Clock);
        var web = Build(options, database, proxies);
        try
        {
            await Listen(web, options.Address).ConfigureAwait(false);
            // Waits until the address is in use, so a service that could not listen never starts
            // its clock. The constructor resolves this same singleton to stop it later.
            web.Services.GetRequiredService<MatchClock>().Start();
            return new LocalService(web, database);
        }
        catch
        {
            // The web goes first, because its components hold the database. The bare throw then
            // gives the caller the error that stopped the start.
            await web.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The clock is stopped while the web's services and the database still exist, since its
        // work may need them.
        await _matchClock.DisposeAsync().ConfigureAwait(false);

        // Connections are cut, not drained: all that was answered is saved, and the database waits for work in hand.
        await _web.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }

    private static WebApplication Build(ServiceOptions options, Database database, ForwardedHeadersOptions? proxies)
    {
        // The empty builder brings no server, configuration files or logging, so whatever the
        // service needs has to be added in this method.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            var limits = kestrel.Limits;
            // Past this size Kestrel fails the read with status 413, which Router.Explain turns
            // into RequestReader.TooLarge.
            limits.MaxRequestBodySize = RequestReader.MaxBodyBytes;
            // The cap on connections is kept by the address cap, which can make room in a full service.
            var most = options.MaxConnections ?? ConnectionCap.ForThisProcess();
            limits.MaxConcurrentConnections = null;
            // The hub's WebSockets are counted apart, once they are open, and have as many again (HubPlaces), where
            // a newcomer can make room.
            limits.MaxConcurrentUpgradedConnections = null;
            limits.KeepAliveTimeout = TimeSpan.FromSeconds(20);
            // Kestrel counts this from the first byte of a request's head; the idle wait before it
            // falls under KeepAliveTimeout.
            limits.RequestHeadersTimeout = options.HeadDeadline;
            // After five seconds a body must have averaged 240 bytes a second since it began, so
            // 2,400 bytes may take about ten seconds.
            limits.MinRequestBodyDataRate = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));
            var cap = new AddressCap(
                options.MaxConnectionsPerAddress, most, options.Limits.Ipv6Prefix, address => IsProxy(proxies, address));
            // The first Use is the outermost, so a connection passes the cap before its deadline
            // begins.
            kestrel.ConfigureEndpointDefaults(listen => listen
                .Use(next => connection => cap.Hold(connection, next))
                .Use(next => connection => FirstRequestDeadline.Hold(connection, next, options.HeadDeadline)));
        });
        if (options.Listener is { } listener)
        {
            // The socket must already be bound, as Kestrel only starts listening on it; the
            // endpoint asked for is ignored.
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        }

        builder.Services.AddRoutingCore().AddSignalR();
        builder.Services
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton<ICoreLogger>(new FaultLog(options))
            .AddSingleton(options)
            .AddSingleton(options.Clock)
            .AddSingleton(options.Random)
            .AddSingleton(database);
        foreach (var component in Components)
        {
            builder.Services.AddSingleton(component);
        }

        var web = builder.Build();
        if (proxies is not null)
        {
            // Added before the Router's middleware, so that handlers and their allowances see the
            // client's address and not the proxy's.
            web.UseForwardedHeaders(proxies);
        }

        new Router(web).MapEndpoints();
        return web;
    }

    /// <summary>Whether an address is one of the trusted proxies, which speak for many players.</summary>
    private static bool IsProxy(ForwardedHeadersOptions? proxies, IPAddress address) => proxies is not null
        && new[] { address, address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address }.Any(address =>
            proxies.KnownProxies.Contains(address)
            || proxies.KnownIPNetworks.Any(network => network.Contains(address)));

    /// <summary>
    /// Each is registered under its own type and built by the container from its constructor. A
    /// class that another one takes must be registered too, or resolving that other one throws; the
    /// order here does not matter.
    /// </summary>
    private static Type[] Components =>
    [
        typeof(AccountStore), typeof(KnownClientStore), typeof(MatchStore), typeof(BattleStore), typeof(ProgressStore),
        typeof(Tokens), typeof(Passwords), typeof(SignIn), typeof(Profiles),
        typeof(Decks), typeof(WeeklyPack), typeof(Surveys), typeof(PointsShop), typeof(News),
        typeof(Entrance), typeof(BuildActions), typeof(Battles), typeof(Results), typeof(MatchRecords),
        typeof(Arena), typeof(Lobby), typeof(Rounds), typeof(Versus), typeof(MatchClock), typeof(Announcer),
        typeof(HubOwners), typeof(HubPlaces), typeof(Limits),
    ];

    /// <summary>Null when no proxy is trusted, as by default.</summary>
    private static ForwardedHeadersOptions? TrustedProxies(ServiceOptions options)
    {
        if (options.TrustedProxies is [])
        {
            // With null, Build adds no forwarding middleware and IsProxy is false for every
            // address.
            return null;
        }

        // Loopback is trusted by default, and would let any local program speak for anyone.
        var trusted = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        trusted.KnownProxies.Clear();
        trusted.KnownIPNetworks.Clear();
        foreach (var proxy in options.TrustedProxies)
        {
            if (IPAddress.TryParse(proxy, out var address))
            {
                trusted.KnownProxies.Add(address);
            }
            else if (System.Net.IPNetwork.TryParse(proxy, out var network))
            {
                trusted.KnownIPNetworks.Add(network);
            }
            else
            {
                throw new ServiceStartException(
                    $"The trusted proxy \"{proxy}\" is neither an address nor a network such as 10.0.0.0/8.");
            }
        }

        return trusted;
    }

    private static async Task Listen(WebApplication web, Uri address)
    {
        var url = address.GetLeftPart(UriPartial.Authority);
        if (address.Scheme != Uri.UriSchemeHttp)
        {
            throw new ServiceStartException($"The service cannot listen on {url}: it speaks only http.");
        }

        try
        {
            web.Urls.Add(url);
            await web.StartAsync().ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            // The innermost message names the real cause, such as a port in use, and loses its
            // full stop because the sentence adds one. Other kinds of exception pass through
            // unwrapped.
            throw new ServiceStartException(
                $"The service cannot listen on {url}: {error.GetBaseException().Message.TrimEnd('.')}.", error);
        }
    }

    /// <summary>Leaves the process's signals to whoever embeds the service.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        /// <summary>
        /// The host awaits this before it starts the server, so it must complete at once.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
