using System.Net.Sockets;

namespace Window.Tests;

/// <summary>
/// A display number of its own in front of a real display, passing each connection through but closing the
/// ones it is told to drop as soon as they are made, before a byte is read: what a busy X server now and then
/// does to a program starting beside others. It can also play an X server that starts itself over when its
/// last client leaves: a connection made in the moment after the display was left empty is dropped.
/// </summary>
public sealed class DroppingDisplay : IDisposable
{
    private readonly Socket _listener;
    private readonly string _target;
    private readonly HashSet<int> _drop;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Socket> _open = new();
    private int _connections;
    private readonly bool _resetsWhenLeft;
    private int _clients;
    /// <summary>When the last client left (0: none has yet).</summary>
    private long _leftAt;

    /// <summary>How long after its last client left a display that starts itself over drops new connections.</summary>
    public static readonly TimeSpan Resetting = TimeSpan.FromMilliseconds(500);

    private DroppingDisplay(Socket listener, int number, string target, IEnumerable<int> drop, bool resetsWhenLeft)
    {
        _listener = listener;
        _target = target;
        _drop = drop.ToHashSet();
        _resetsWhenLeft = resetsWhenLeft;
        Name = ":" + number;
        _ = Task.Run(AcceptAll);
    }

    /// <summary>The display's name as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>The connections made to it so far, the dropped ones too.</summary>
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>
    /// In front of <paramref name="display"/> (":N"), dropping the connections numbered in <paramref name="drop"/>
    /// (the first is 1), and where <paramref name="resetsWhenLeft"/> those made just after its last client left.
    /// </summary>
    public static DroppingDisplay Start(string display, IEnumerable<int> drop, bool resetsWhenLeft = false)
    {
        string target = Socket(display);
        // X clients look for a display's socket under the abstract name first: a free one is taken there.
        for (int number = 4100 + Random.Shared.Next(800), tries = 0; tries < 100; number++, tries++)
        {
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint(Socket(":" + number)));
                listener.Listen(16);
                return new DroppingDisplay(listener, number, target, drop, resetsWhenLeft);
            }
            catch (SocketException)
            {
                listener.Dispose();
            }
        }
        throw new InvalidOperationException("No free display number for a dropping display");
    }

    private static string Socket(string display) => "\0/tmp/.X11-unix/X" + display.TrimStart(':').Split('.')[0];

    private async Task AcceptAll()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try { client = await _listener.AcceptAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            int n = Interlocked.Increment(ref _connections);
            long leftAt = Interlocked.Read(ref _leftAt);
            bool resetting = _resetsWhenLeft && leftAt != 0 && Volatile.Read(ref _clients) == 0
                && System.Diagnostics.Stopwatch.GetElapsedTime(leftAt) < Resetting;
            if (_drop.Contains(n) || resetting)
            {
                client.Dispose();
                continue;
            }
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try { await server.ConnectAsync(new UnixDomainSocketEndPoint(_target), _stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                client.Dispose();
                server.Dispose();
                continue;
            }
            lock (_open) _open.AddRange(new[] { client, server });
            Interlocked.Increment(ref _clients);
            _ = Pipe(client, server).ContinueWith(_ =>
            {
                // The client has closed its end.
                if (Interlocked.Decrement(ref _clients) == 0) Interlocked.Exchange(ref _leftAt, System.Diagnostics.Stopwatch.GetTimestamp());
            });
            _ = Pipe(server, client);
        }
    }

    private async Task Pipe(Socket from, Socket to)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                int read = await from.ReceiveAsync(buffer, SocketFlags.None, _stop.Token);
                if (read == 0) break;
                await to.SendAsync(buffer.AsMemory(0, read), SocketFlags.None, _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
        try { to.Shutdown(SocketShutdown.Send); } catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        lock (_open) foreach (var s in _open) s.Dispose();
    }
}
