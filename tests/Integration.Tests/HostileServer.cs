using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Integration.Tests;

/// <summary>
/// A server on loopback that answers as a broken or hostile one would, one kind of reply per path. It
/// speaks plain HTTP/1.1 over a socket, so that it can promise, compress and drip exactly as it likes.
/// Replies that would be huge are produced while they are sent, never held whole. A path's first
/// segment chooses the reply, so that the server can stand for a host: BaseUrl + "/drip" as an app's
/// server answers every path of that app by dripping.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    /// <summary>Compressed replies inflate to this much: 1 GiB of zeros from about a megabyte.</summary>
    public const long BombBytes = 1L << 30;

    /// <summary>The size of a big body and of a big link: 50 MB.</summary>
    public const long BigBytes = 50_000_000;

    /// <summary>The sides a small picture claims.</summary>
    public const int HugeSide = 16000;

    /// <summary>The gap between two bytes of a dripping reply.</summary>
    public static readonly TimeSpan DripGap = TimeSpan.FromMilliseconds(100);

    private const int Chunk = 64 * 1024;
    private static readonly Lazy<byte[]> BombMember = new(() => Gzip(new byte[8 << 20]));

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public HostileServer()
    {
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    /// <summary>The paths, each with what it sends.</summary>
    public static class Paths
    {
        public const string GzipBomb = "/gzip-bomb";
        public const string BigBody = "/big-body";
        public const string BigDeclaredBody = "/big-declared-body";
        public const string HugePicture = "/huge-picture.png";
        public const string BigLink = "/big-link";
        public const string Drip = "/drip";
        /// <summary>Bytes that are no HTTP at all, then the connection closes.</summary>
        public const string Garbage = "/garbage";
        /// <summary>A redirect to an address of another scheme, which no request should follow.</summary>
        public const string OtherScheme = "/other-scheme";
    }

    /// <summary>A PNG of about a megabyte whose header declares <see cref="HugeSide"/> by <see cref="HugeSide"/> pixels.</summary>
    public static byte[] HugePicture()
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, HugeSide);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), HugeSide);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        // Rows of zeros compress to almost nothing; a megabyte of them stands for the start of the pixels.
        using (var pixels = new MemoryStream())
        {
            using (var z = new ZLibStream(pixels, CompressionLevel.NoCompression, leaveOpen: true)) z.Write(new byte[1 << 20]);
            WriteChunk(png, "IDAT", pixels.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(n, PngFile.Crc32(typed));
        s.Write(n);
    }

    private static byte[] Gzip(byte[] data)
    {
        var packed = new MemoryStream();
        using (var gz = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) gz.Write(data);
        return packed.ToArray();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPath(stream);
                await Answer(stream, path);
            }
            // The client hangs up on every reply it refuses; that is the point.
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    /// <summary>The path of the request line; the headers and a form body are read and dropped.</summary>
    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed");
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n");
        var length = lines.Select(l => l.Split(':', 2)).FirstOrDefault(p => p[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase));
        if (length != null)
        {
            var body = new byte[int.Parse(length[1].Trim(), System.Globalization.CultureInfo.InvariantCulture)];
            await stream.ReadExactlyAsync(body, _stop.Token);
        }
        var target = lines[0].Split(' ')[1];
        int query = target.IndexOf('?');
        return query < 0 ? target : target[..query];
    }

    private async Task Answer(NetworkStream stream, string path)
    {
        int second = path.IndexOf('/', 1);
        switch (second < 0 ? path : path[..second])
        {
            case Paths.GzipBomb:
                int members = (int)(BombBytes / (8 << 20));
                await Head(stream, "application/octet-stream", (long)BombMember.Value.Length * members, "Content-Encoding: gzip\r\n");
                for (int i = 0; i < members; i++) await stream.WriteAsync(BombMember.Value, _stop.Token);
                break;
            case Paths.BigBody:
                await Head(stream, "text/plain", null);
                await Chunked(stream, Repeat((byte)'a', BigBytes));
                break;
            case Paths.BigDeclaredBody:
                await Head(stream, "text/plain", BigBytes);
                foreach (var part in Repeat((byte)'a', BigBytes)) await stream.WriteAsync(part, _stop.Token);
                break;
            case Paths.HugePicture:
                var picture = HugePicture();
                await Head(stream, "image/png", picture.Length);
                await stream.WriteAsync(picture, _stop.Token);
                break;
            case Paths.BigLink:
                // An address that never ends: what a click's redirect request gets back.
                await Head(stream, "text/plain", null);
                await Chunked(stream, new[] { Encoding.ASCII.GetBytes(BaseUrl + "/store?") }.Concat(Repeat((byte)'x', BigBytes)));
                break;
            case Paths.Drip:
                await Head(stream, "text/plain", null);
                while (true)
                {
                    await stream.WriteAsync("1\r\nh\r\n"u8.ToArray(), _stop.Token);
                    await Task.Delay(DripGap, _stop.Token);
                }
            case Paths.Garbage:
                var noise = new byte[64 * 1024];
                new Random(65).NextBytes(noise);
                await stream.WriteAsync(noise, _stop.Token);
                break;
            case Paths.OtherScheme:
                await Head(stream, "text/plain", 0, "Location: file:///dev/zero\r\n", status: "302 Found");
                break;
            default:
                await Head(stream, "text/plain", 9, status: "404 Not Found");
                await stream.WriteAsync("Not Found"u8.ToArray(), _stop.Token);
                break;
        }
    }

    private async Task Head(NetworkStream stream, string type, long? length, string extra = "", string status = "200 OK")
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nConnection: close\r\n{extra}"
            + (length is long n ? $"Content-Length: {n}\r\n" : "Transfer-Encoding: chunked\r\n") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
    }

    private async Task Chunked(NetworkStream stream, IEnumerable<byte[]> parts)
    {
        foreach (var part in parts)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(part.Length.ToString("x", System.Globalization.CultureInfo.InvariantCulture) + "\r\n"), _stop.Token);
            await stream.WriteAsync(part, _stop.Token);
            await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
    }

    private static IEnumerable<byte[]> Repeat(byte value, long total)
    {
        var block = Enumerable.Repeat(value, Chunk).ToArray();
        for (long sent = 0; sent < total; sent += Chunk)
            yield return total - sent >= Chunk ? block : block[..(int)(total - sent)];
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
