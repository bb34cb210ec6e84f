/*
 * Checks calls to the data service at the level of bytes: signing, encryption, error texts and the
 * routing of results. Service is a real HTTP listener on loopback. Its Receive sends a call and
 * returns the request as it arrived, and Answer then sends the test's reply and returns the result
 * map given to the callback, so the two must alternate. The tests compute signatures and encrypted
 * frames themselves and compare them with what the client sends or accepts.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Orvanta.Core.Crypto;
using Orvanta.Core.ServerCalls;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Tumblix.Tests;

public class ServerCallTests
{
    private const string Binary = "application/x-binary";
    private const string MacMismatch = "Generated HMAC hash did not match received hash.";

    [Fact]
    public void PlainCallsAreSignedOverRawValuesAlsoWithAReusedQueryMap() => Isolated.Run(host =>
    {
        using var service = new Service(host);
        // One map serves both calls, so anything the client left in it would change the second
        // signature. Its name and value hold characters that have to be escaped in an address.
        service.Dispatcher.set_control("OVServerCallQueryParams", new Map { ["a&b"] = "x=1&y#z +%41", ["ru"] = true });
        foreach (Map? data in new[] { new Map { ["b"] = 2, ["a"] = 1 }, null })
        {
            (HttpListenerRequest request, byte[] body) = service.Receive(data);
            var query = request.QueryString;
            Assert.StartsWith("?&", request.Url!.Query);
            Assert.Equal(data is null ? "GET" : "POST", request.HttpMethod);
            // The keys are signed in insertion order, b before a, followed by the hash of the
            // exact body bytes. A GET has no body and adds none of these.
            string[] signedBody = data is null ? [] : ["b", "a", Md5(body)];
            // Query values are signed unescaped, and the boolean as "True".
            string?[] signed = [.. signedBody, "x=1&y#z +%41", "True", "1501", query["nonce"]];
            Assert.Equal("x=1&y#z +%41", query["a&b"]);
            // The key carries its own salt: hashing the same values with the key as first argument
            // must give the key again.
            Assert.Equal(CryptoUtilities.ov_hash_crypt(query["key"], signed), query["key"]);

            const string reply = """{"data":{"z":1,"y":2},"server_time":"2026-03-02T12:00:00+01:00"}""";
            string key = CryptoUtilities.ov_hash_crypt("ab", ["z", "y", Md5(Encoding.UTF8.GetBytes(reply))]);
            // The reply is hashed without its key. The key is then put in before the closing
            // brace, so the client has to take it out again before it checks the hash.
            Map result = service.Answer(Encoding.UTF8.GetBytes($"{reply[..^1]},\"key\":\"{key}\"}}"));
            Assert.Equal(["z", "y"], Assert.IsType<Map>(result["data"]).Keys);
            // The offset in the text has to survive, rather than be converted to local time or
            // UTC.
            Assert.Equal(TimeSpan.FromHours(1), Assert.IsType<DateTimeOffset>(result["server_time"]).Offset);
        }
    });

    [Fact]
    public void BadRepliesFailWithTheirOwnTextAndCode() => Isolated.Run(host =>
    {
        // The code reported when the server gave none that can be read as a number.
        const int none = int.MinValue;
        (string Reply, int Code, string Text)[] cases =
        [
            ("", none, "No data returned from the server."),
            ("[]", none, "Failed to decode the json data. Data string: []"),
            ("""{"err": {"code": "42", "msg": "bad"}}""", 42, "Server returned error message: 'bad', error code 42"),
            ("""{"err": {"code": 7}}""", 7, "Server returned error code: 7"),
            ("""{"err": {"code": "x"}}""", none, "Server returned error code that wasn't convertible to int: 'x'"),
            ("""{"err": {}}""", none, "Server returned error, but had no code or msg."),
            ("""{"data": [1]}""", none, "Data returned from server was not a Dictionary."),
            ("""{"data": []}""", none, "'Key' key is missing from the returned data."),
            ("""{"data": {},"key":"abcdefghijklm"}""", none, "Keys failed to match."),
            ("""{"data": {},"key":""}""", none, "Keys failed to match."),
        ];
        using var service = new Service(host);
        foreach ((string reply, int code, string text) in cases)
        {
            service.Receive(null);
            Assert.Equal(Failure(code, text), service.Answer(Encoding.UTF8.GetBytes(reply)));
        }

        service.Receive(null);
        // A failed status is reported by its status line, ahead of the complaint about an empty
        // body.
        Assert.Equal(Failure(none, "HTTP/1.1 500 Internal Server Error"), service.Answer([], status: 500));
    });

    [Fact]
    public void EncryptedCallsAreAuthenticatedBothWays() => Isolated.Run(host =>
    {
        using var service = new Service(host);
        DataEncryptor.init_crypto_keys();
        service.Dispatcher.set_control("OVServerCallEncryptionFlag", true);
        Map? refusal = null;
        // Without a session token the call is refused inside send: the callback has run before the
        // next line, and no request goes out.
        service.Dispatcher.send(new Map { ["a"] = 1 }, (_, result) => refusal = result);
        Assert.Equal(Failure(17, "Session token is empty."), refusal);

        const string token = "7f3a-session-c0ffee";
        OVServerCall.SessionToken = token;
        (HttpListenerRequest request, byte[] body) = service.Receive(new Map { ["a"] = "x", ["session_token"] = token });
        // The signature is two version bytes and the HMAC of the whole body, IV and header
        // included, in Base64.
        string signature = Convert.ToBase64String([0, 1, .. HMACSHA256.HashData(MessageAuth.SigningKey, body)]);
        Assert.Equal(($"ovst={token};ovv={signature}", Binary), (request.Headers["Authorization"], request.ContentType));
        Assert.Null(request.QueryString["key"]);
        using var aes = Aes.Create();
        aes.Key = DataEncryptor.AesKey;
        // The body is 2 version bytes, 4 for the IV's length, 16 of IV and then the ciphertext.
        // The session token travels in the header, so the decrypted map holds only a.
        string sent = Encoding.UTF8.GetString(aes.DecryptCbc(body[22..], body[6..22]));
        Assert.Equal(new Map { ["a"] = "x" }, sent.dictionary_from_json());

        byte[] payload = [0, 1, 0, 0, 0, 16, .. aes.IV, .. aes.EncryptCbc("""{"data":[]}"""u8, aes.IV)];
        byte[] mac = HMACSHA256.HashData(MessageAuth.SigningKey, payload);
        // The encrypted reply needs no "key" member, since the HMAC in the frame authenticates it.
        Assert.Equal(true, service.Answer(Frame(1, 32, mac, payload), Binary)["success"]);

        (byte[] Frame, string Text)[] forged =
        [
            (Frame(2, 32, mac, payload), "Encryption version in message '2' does not match local version '1'"),
            (Frame(1, 32, new byte[32], payload), MacMismatch),
            (Frame(1, int.MaxValue, mac, payload), MacMismatch),
            (Frame(1, -1, mac, payload), "Failed to parse the returned data: "),
            (Frame(1, 32, HMACSHA256.HashData(MessageAuth.SigningKey, new byte[] { 9 }), [9]), "Failed to decrypt"),
            ([0, 1, 0], MacMismatch),
        ];
        foreach ((byte[] frame, string text) in forged)
        {
            service.Receive(null);
            Assert.StartsWith(text, (string?)service.Answer(frame, Binary)["errorstr"]);
        }

        // Comes last so that it covers the log of every call above, the refused and forged ones
        // too. Keys are looked for in both Base64 and hex.
        host.AssertNeverLogged(
            token, signature, Convert.ToBase64String(MessageAuth.SigningKey), Convert.ToHexString(MessageAuth.SigningKey),
            Convert.ToBase64String(DataEncryptor.AesKey), Convert.ToHexString(DataEncryptor.AesKey));
    });

    [Fact]
    public void AddressesAndChannelsDecideWhereThingsGo() => Isolated.Run(host =>
    {
        Assert.Null(Dispatch.connect("ftp://a.example/"));
        var secure = Assert.IsType<DispatchOVServer>(Dispatch.connect("ovs://a.example/b.php"));
        Assert.Equal("https://a.example/b.php", secure.ServerUrl);

        Dispatch closed;
        // Disposing the service closes its listener but leaves the dispatcher usable, so the next
        // send meets a closed port.
        using (var service = new Service(host))
            closed = service.Dispatcher;
        Map? heard = null;
        Dispatch.set_receive_callback((_, result) => heard = result, "");
        // A null channel reaches the callback registered for the empty name. "nobody" has no
        // callback, so its result ends as one log message.
        closed.send(null, channel: null);
        closed.send(null, "nobody");
        host.UntilReal(() => heard is not null && host.TimesLogged("to handle messages for system: nobody") == 1);
        Assert.Equal(false, heard!["success"]);
    });

    /// <summary>
    /// The whole result of a failed call; comparing complete maps shows that nothing else is in it.
    /// </summary>
    private static Map Failure(int code, string text) => new() { ["success"] = false, ["code"] = code, ["errorstr"] = text };

    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// Lays out a reply as 2 version bytes, a 4-byte big-endian MAC length, the MAC and the
    /// payload. The length is passed separately so that a test can state one that does not match
    /// the MAC.
    /// </summary>
    private static byte[] Frame(byte version, int macLength, byte[] mac, byte[] payload)
    {
        byte[] frame = [0, version, 0, 0, 0, 0, .. mac, .. payload];
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(2), macLength);
        return frame;
    }

    /// <summary>A data service on loopback whose side of each call the test plays.</summary>
    private sealed class Service : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly TestHost host;
        /// <summary>
        /// The request still open, set by Receive and closed by Answer.
        /// </summary>
        private HttpListenerResponse? response;
        private Map? result;

        public Service(TestHost host)
        {
            this.host = host;
            host.StartServices();
            UserIDsManager.Instance.initialize();
            string address = $"://{FreeEndPoint()}/";
            listener.Prefixes.Add("http" + address);
            listener.Start();
            Dispatcher = Dispatch.connect("ov" + address)!;
        }

        public Dispatch Dispatcher { get; }

        public (HttpListenerRequest Request, byte[] Body) Receive(Map? data)
        {
            // Cleared first, so that Answer waits for this call's result and does not return the
            // previous one.
            result = null;
            Dispatcher.send(data, (_, message) => result = message);
            Task<HttpListenerContext> arrival = listener.GetContextAsync();
            host.UntilReal(() => arrival.IsCompleted);
            response = arrival.Result.Response;
            using var body = new MemoryStream();
            // The body is copied while the request is open, because Answer closes the exchange.
            arrival.Result.Request.InputStream.CopyTo(body);
            return (arrival.Result.Request, body.ToArray());
        }

        /// <summary>
        /// Needs a Receive before it, which supplies the response to fill in.
        /// </summary>
        public Map Answer(byte[] body, string contentType = "application/json", int status = 200)
        {
            (response!.StatusCode, response.ContentType) = (status, contentType);
            response.Close(body, willBlock: true);
            // The callback runs only as the host goes on, so the reply's arrival alone is not
            // enough.
            host.UntilReal(() => result is not null);
            return result!;
        }

        public void Dispose() => listener.Close();

        private static EndPoint FreeEndPoint()
        {
            // An HttpListener prefix needs a definite port, so a probe on port 0 gets one from the
            // system and releases it on return.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return probe.LocalEndpoint;
        }
    }
}
