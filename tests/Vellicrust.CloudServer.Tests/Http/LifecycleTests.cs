/*
 * Checks two moments in a server's life on both stores: losing its database while running, and
 * being stopped while an upload is under way. BreakDatabaseAsync damages whichever store is in
 * use, after which health and save must answer 503. For the stop, HeldBackForm sends half of its
 * body and then waits for the test, which makes certain that the request is unfinished when the
 * stop begins.
 */
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

public abstract class LifecycleTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : LifecycleTests(TestStore.Sqlite);

    public sealed class OnPostgres() : LifecycleTests(TestStore.Postgres);

    [SkippableFact]
    public async Task LostDatabaseMakesHealthAndRequestsAnswer503()
    {
        // Registered while the database still works, so the later save carries genuine
        // credentials.
        CheckReply device = await server.CheckAsync("device-1");
        await BreakDatabaseAsync();

        using HttpResponseMessage health = await server.Client.GetAsync("/health");
        Reply save = await server.SaveAsync(device, SaveCopies.Record("x"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, health.StatusCode);
        Assert.Equal("database unavailable", await health.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, save.Status);
        Assert.DoesNotContain(server.Logs.Lines, l => l.Line.Contains(" 500 "));
    }

    [SkippableFact]
    public async Task StoppingServerFinishesTheUploadInFlight()
    {
        CheckReply device = await server.CheckAsync("device-1");
        var body = new HeldBackForm($"id={device.Id}&t={device.Token}&d=" + Uri.EscapeDataString(SaveCopies.Record("last words")));
        using var request = new HttpRequestMessage(HttpMethod.Post, "/vellicrust/save.php") { Content = body };
        // The watch is set before the request is sent, so its arrival cannot be missed.
        Task arrived = server.Requests.Next("/vellicrust/save.php");
        Task<HttpResponseMessage> upload = server.Client.SendAsync(request);
        // Both waits are needed: half of the body has been written, and the server has the request
        // in hand. Without them the stop could come before there is an upload to finish.
        await body.FirstHalfSent.Task;
        await arrived;

        // The stop has begun (it tells the application at once) and waits for the request whose body is held back.
        Task stopping = server.StopAppAsync();
        Assert.True(server.StoppingToken.IsCancellationRequested);
        // The stop is deliberately not awaited yet: it waits for the upload, and the upload waits
        // for SendTheRest, so awaiting it here would block.
        Assert.False(stopping.IsCompleted);
        body.SendTheRest.SetResult();
        using HttpResponseMessage reply = await upload;
        await stopping;

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // Loading after a restart shows that the copy reached the store and not just the memory of
        // the stopped server.
        await server.RestartAsync();
        Assert.Equal(SaveCopies.Record("last words"), (await server.LoadAsync(await server.CheckAsync("device-1"))).Body);
    }

    private async Task BreakDatabaseAsync()
    {
        if (server.Postgres is { } postgres)
        {
            await TestPostgres.ScalarAsync(postgres, "DROP TABLE devices, device_count;");
            return;
        }
        // Pooled connections are closed first, so that none keeps the old file open while it is
        // overwritten.
        SqliteConnection.ClearAllPools();
        await File.WriteAllTextAsync(server.DatabasePath, new string('x', 8192));
        // The write-ahead log and its index go too, since SQLite could otherwise still take valid
        // pages from them. Deleting a file that is not there does nothing.
        File.Delete(server.DatabasePath + "-wal");
        File.Delete(server.DatabasePath + "-shm");
    }

    /// <summary>A form body sent in two halves: the second only when the test says so.</summary>
    private sealed class HeldBackForm : HttpContent
    {
        private readonly byte[] bytes;

        public HeldBackForm(string form)
        {
            bytes = Encoding.ASCII.GetBytes(form);
            Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(RawHttp.URL_ENCODED);
        }

        /// <summary>
        /// Continuations run asynchronously so that SetResult does not run the waiting test code
        /// inside the method that is sending the body.
        /// </summary>
        public TaskCompletionSource FirstHalfSent { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource SendTheRest { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // For an odd length the half is rounded down, and the second write takes all that
            // remains.
            int half = bytes.Length / 2;
            await stream.WriteAsync(bytes.AsMemory(0, half));
            // Without the flush the first half could stay in a buffer, and the server might not
            // see the request while the body is held back.
            await stream.FlushAsync();
            FirstHalfSent.SetResult();
            await SendTheRest.Task;
            await stream.WriteAsync(bytes.AsMemory(half));
        }

        /// <summary>
        /// Reporting the length lets HttpClient send a Content-Length header, so the server knows
        /// that half of the body is still to come.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
