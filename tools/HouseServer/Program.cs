/*
 * Runs the server from the command line until Ctrl+C or SIGTERM. Options are read first, then the
 * server starts, gets its failing paths and prints each request it reports. The exit code is 2 for
 * bad options, 1 when it cannot listen and 0 after a normal stop.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using House;

int port = 8089, delayMs = 0;
var failing = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    string? next = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        // NumberStyles.None admits digits only, so "-1" fails the guard and falls to the usage
        // message; i++ skips the value just used.
        case "--port" when int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535: i++; break;
        case "--delay-ms" when int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out delayMs): i++; break;
        case "--fail" when next != null: failing.Add(next); i++; break;
        default:
            Console.Error.WriteLine($"unknown or incomplete option '{args[i]}'");
            Console.Error.WriteLine("usage: HouseServer [--port N (0 picks a free one)] [--delay-ms N] [--fail PATH]...");
            return 2;
    }
}

HouseServer server;
try { server = HouseServer.Start(port, delayMs); }
catch (System.Net.HttpListenerException e)
{
    Console.Error.WriteLine($"cannot listen on 127.0.0.1:{port}: {e.Message}");
    return 1;
}

using (server)
{
    foreach (var path in failing) server.SetFailing(path);
    server.RequestReceived += r => Console.WriteLine(
        $"{r.Method} {r.Path}{(r.Query.Length > 0 ? "?" + r.Query : "")} {string.Join("&", r.Form.Select(f => f.Key + "=" + f.Value))}");
    Console.WriteLine(server.BaseUrl);

    using var stopped = new ManualResetEventSlim();
    // Cancelling the default action keeps the process alive, so the main thread wakes and disposes
    // the server.
    Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopped.Set(); };
    using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stopped.Set(); });
    stopped.Wait();
}
return 0;
