using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Vellicrust.CloudServer.Http;
using Vellicrust.CloudServer.Storage;

namespace Vellicrust.CloudServer;

/// <summary>Builds the cloud-save web application: settings, limits, logging, database and endpoints.</summary>
public static class CloudServerApp
{
    /// <summary>How long a stopping server lets requests in flight finish.</summary>
    public static readonly TimeSpan SHUTDOWN_GRACE = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Options: `--urls URL` (where to listen) and those of <see cref="CloudServerSettings.From"/>.
    /// <paramref name="configure"/> lets a host add or replace services (a clock, a log sink) before building.
    /// The database schema is set up or upgraded as the application starts, before it listens, or, while the
    /// database is not there yet, in the background (see <see cref="StorePreparation"/>).
    /// </summary>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(args);
        CloudServerSettings settings = CloudServerSettings.From(builder.Configuration);

        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.UseUtcTimestamp = true;
            console.TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss'Z' ";
        });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A start that fails (a port in use) is told in one line by the program, not as a logged stack.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = settings.MaxRequestBodyBytes;
        });
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = SHUTDOWN_GRACE);

        configure?.Invoke(builder);
        builder.Services.AddSingleton(settings);
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<ICloudStore>(services =>
            CloudStores.Create(settings, services.GetRequiredService<ILoggerFactory>()));
        RateLimits.Add(builder.Services, settings);
        builder.Services.AddSingleton(services => new Security.CredentialFailureLimits(
            settings.CredentialFailuresPerMinute, settings.CredentialFailuresPerAddress, services.GetRequiredService<TimeProvider>()));
        builder.Services.AddSingleton<StoreReadiness>();
        builder.Services.AddHostedService<StorePreparation>();
        if (settings.TrustedProxies.Count > 0)
        {
            builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
            {
                forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
                forwarded.KnownIPNetworks.Clear();
                forwarded.KnownProxies.Clear();
                foreach (System.Net.IPAddress proxy in settings.TrustedProxies)
                {
                    forwarded.KnownProxies.Add(proxy);
                }
            });
        }

        WebApplication app = builder.Build();
        if (ServerCommandLine.ValueOf(args, "--postgres") is { } onCommandLine && PostgresConnection.HoldsPassword(onCommandLine))
        {
            app.Logger.LogWarning("The PostgreSQL password is on the command line, where every user of this machine can read it; " +
                "give it with --postgres-password-file or the service's postgres-password credential instead");
        }
        if (settings.TrustedProxies.Count > 0)
        {
            app.UseForwardedHeaders();
        }
        app.UseMiddleware<RequestLog>();
        app.UseRateLimiter();
        CloudEndpoints.Map(app);
        return app;
    }
}
