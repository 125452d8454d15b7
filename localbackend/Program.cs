/*
 * Parses the arguments, starts the server, then waits on one task that Ctrl+C, SIGTERM or the
 * server's Stopping signal can complete. Unusable arguments or invalid settings data return 2
 * before the server starts. A normal stop returns 0.
 */
using System.Runtime.InteropServices;
using LocalBackend;

// Runs the backend stand-in on its own: dotnet run --project localbackend -- --port N [--settings file.json]
var options = new LocalBackendOptions { Port = 8787, UsersFile = "localbackend-users.json" };
int? port = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing, non-numeric or out-of-range port fails this guard and falls through to the
        // usage message.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p) && p is >= 0 and <= 65535:
            port = p;
            i++;
            break;
        case "--settings" when i + 1 < args.Length:
            try
            {
                options = LocalBackendOptions.Load(args[++i]);
            }
            catch (InvalidDataException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine("usage: LocalBackend [--port N] [--settings file.json]");
            return 2;
    }
}
// Applied after the loop, so --port overrides the settings file in either argument order.
if (port is int chosen)
{
    options.Port = chosen;
}
options.Log = line => Console.WriteLine(line);

await using var server = await LocalBackendServer.StartAsync(options);
Console.WriteLine("package id " + server.Options.PackageId + "; press Ctrl+C to stop");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Suppresses immediate termination so the awaited task completes and the server is disposed on
    // exit.
    e.Cancel = true;
    stop.TrySetResult();
};
using var onTerm = PosixSignalRegistration.Create(
    PosixSignal.SIGTERM,
    context =>
    {
        context.Cancel = true;
        stop.TrySetResult();
    }
);
server.Stopping.Register(() => stop.TrySetResult());
await stop.Task;
return 0;
