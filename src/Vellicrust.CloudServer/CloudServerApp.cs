using Microsoft.Extensions.DependencyInjection.Extensions;
using Vellicrust.CloudServer.Http;
using Vellicrust.CloudServer.Storage;

namespace Vellicrust.CloudServer;

/// <summary>Builds the cloud-save web application: settings, limits, logging, database and endpoints.</summary>
public static class CloudServerApp
{
    /// <summary>
    /// Options: `--urls URL` (where to listen), `--db PATH` or $VELLICRUST_CLOUD_DB (the database file),
    /// `--data-dir DIR` or $VELLICRUST_CLOUD_DATA (the folder of the default database file).
    /// <paramref name="configure"/> lets a host add or replace services (a clock, a log sink) before building.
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

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = CloudServerSettings.MAX_REQUEST_BODY_BYTES;
        });

        configure?.Invoke(builder);
        builder.Services.AddSingleton(settings);
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(services =>
            new CloudStore(settings.DatabasePath, services.GetRequiredService<TimeProvider>()));

        WebApplication app = builder.Build();
        app.Services.GetRequiredService<CloudStore>().EnsureCreated();
        app.Logger.LogInformation("Cloud saves kept in {Database}", settings.DatabasePath);
        app.UseMiddleware<RequestLog>();
        CloudEndpoints.Map(app);
        return app;
    }
}
