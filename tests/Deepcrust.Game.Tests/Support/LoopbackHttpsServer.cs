using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Deepcrust.Game.Tests.Support;

/// <summary>
/// An https server on the loopback interface for one test, with a certificate made for it that only
/// <see cref="trustingHandler"/> trusts: nothing reaches the network, and the game's requests are seen
/// as a server sees them. It answers each request with <see cref="status"/> and <see cref="answer"/>.
/// </summary>
public sealed class LoopbackHttpsServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly X509Certificate2 certificate;
    private readonly Thread acceptor;
    private readonly List<Request> requests = new();

    public sealed record Request(string method, string target, Dictionary<string, string> headers, byte[] body)
    {
        public string bodyText => Encoding.UTF8.GetString(body);
    }

    public LoopbackHttpsServer(X509Certificate2? certificate = null)
    {
        // A certificate passed in is owned from here on: Dispose disposes it, so two servers
        // cannot share one object.
        this.certificate = certificate ?? makeCertificate();
        // Port 0 lets the system pick a free port, so servers running side by side do not collide;
        // address reads the chosen port back.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        acceptor = new Thread(acceptLoop) { IsBackground = true, Name = "loopback https" };
        acceptor.Start();
    }

    public int status { get; set; } = 200;
    public string answer { get; set; } = "OK";

    public Uri address => new("https://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/api/");

    /// <summary>The requests received so far, oldest first.</summary>
    public IReadOnlyList<Request> received
    {
        // A copy made under the lock, so a test can walk it while the acceptor thread adds more.
        get { lock (requests) return requests.ToArray(); }
    }

    /// <summary>A client handler that trusts this server's certificate and nothing else.</summary>
    public HttpMessageHandler trustingHandler()
    {
        // Taken as text now, so the callback never touches the certificate object, which Dispose
        // may have released.
        var thumbprint = certificate.Thumbprint;
        return new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, cert, _, _) => cert is X509Certificate2 c && c.Thumbprint == thumbprint },
        };
    }

    public static X509Certificate2 makeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PFX gives a certificate that carries its own private key,
        // independent of the two objects disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private void acceptLoop()
    {
        while (true)
        {
            TcpClient client;
            // Stopping the listener makes the waiting accept throw, which is how Dispose ends this
            // loop.
            try { client = listener.AcceptTcpClient(); }
            catch (Exception) { return; }
            // Ten seconds for each blocking read or write, so a silent client cannot hold the only
            // serving thread, and with it Dispose, forever.
            client.ReceiveTimeout = client.SendTimeout = 10000;
            try { serve(client); }
            catch (Exception) { /* a client that went away, or refused the certificate */ }
            finally { client.Dispose(); }
        }
    }

    private void serve(TcpClient client)
    {
        using var tls = new SslStream(client.GetStream());
        tls.AuthenticateAsServer(certificate);
        var head = readHead(tls);
        var lines = head.Split("\r\n");
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Chunked encoding is looked for first; with neither header the body is empty.
        var body = headers.TryGetValue("Transfer-Encoding", out var te) && te.Contains("chunked", StringComparison.OrdinalIgnoreCase)
            ? readChunked(tls)
            : readExactly(tls, headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0);
        // Recorded before the reply is written, so a client that has its answer will find its
        // request in the list.
        lock (requests) requests.Add(new Request(first[0], first[1], headers, body));
        var payload = Encoding.UTF8.GetBytes(answer);
        // The length counts encoded bytes, not characters: "é" counts as 2.
        var reply = "HTTP/1.1 " + status + " " + (status == 200 ? "OK" : "Status") + "\r\nContent-Type: text/plain\r\nContent-Length: "
                    + payload.Length + "\r\nConnection: close\r\n\r\n";
        tls.Write(Encoding.ASCII.GetBytes(reply));
        tls.Write(payload);
        tls.Flush();
    }

    private static string readHead(Stream stream)
    {
        var bytes = new List<byte>();
        // Reads byte by byte up to the blank line, so no byte of the body is swallowed with the
        // head.
        while (bytes.Count < 4 || !(bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            var b = stream.ReadByte();
            if (b < 0) throw new IOException("the request ended early");
            bytes.Add((byte)b);
        }
        return Encoding.ASCII.GetString(bytes.ToArray(), 0, bytes.Count - 4);
    }

    private static byte[] readExactly(Stream stream, int count)
    {
        var buffer = new byte[count];
        stream.ReadExactly(buffer);
        return buffer;
    }

    private static byte[] readChunked(Stream stream)
    {
        var body = new MemoryStream();
        while (true)
        {
            // The size is hexadecimal and may be followed by an extension: "1A;x" gives 26.
            var size = Convert.ToInt32(readLine(stream).Split(';')[0], 16);
            if (size == 0)
            {
                readLine(stream);
                return body.ToArray();
            }
            body.Write(readExactly(stream, size));
            // Consumes the line end after the chunk's data; left in place, it would be read as an
            // empty size and fail to parse.
            readLine(stream);
        }
    }

    private static string readLine(Stream stream)
    {
        var text = new StringBuilder();
        for (var b = stream.ReadByte(); b != '\n'; b = stream.ReadByte())
        {
            if (b < 0) throw new IOException("the request ended early");
            if (b != '\r') text.Append((char)b);
        }
        return text.ToString();
    }

    public void Dispose()
    {
        // The order matters: stopping ends the accept, joining waits for a request in progress,
        // and only then is the certificate no longer in use.
        listener.Stop();
        acceptor.Join();
        certificate.Dispose();
    }
}
