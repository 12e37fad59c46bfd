/*
 * Checks the encrypted variant of a tracking report from the game's call down to the bytes a
 * server receives. Two tests play a level against a loopback listener, send an encrypted event and
 * pick its form out of what arrived. The others call KestrelTripleDES and PylonEvent directly for
 * key lengths, the text alphabet, padding and JSON field order. Encrypted text is read back by the
 * private Decrypt helper, which uses the platform's TripleDES, so an error shared by the game's
 * own two directions could not hide.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Game.Tests.Net;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because the tests reach
/// the game through the static PylonAPIController.Instance.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class EncryptedFormTests : IDisposable
{
    private const string Key24 = "k3y-of-twenty-four-bytes";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own port
    /// and its count of arrived requests starts at zero.
    /// </summary>
    private readonly LoopbackPeer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void The_encrypted_form_carries_the_event_json_that_decrypts_back_and_app_id_twice()
    {
        using var play = NetPlay.Level5(trackingUrl: peer.Url("track"), trackingKey: Key24);
        play.WaitReady();
        // The level sends a plain start report of its own. Waiting for it here lets the later
        // WaitFor(2) mean that the encrypted form has arrived too.
        Assert.True(peer.WaitFor(1), "the start report");
        var device = play.Host.Runtime.Device;

        PylonAPIController.Instance!.TrackingEventEncrypt("5", TrackingKinds.Start, 3);

        Assert.True(peer.WaitFor(2));
        // The plain start report begins with "name=", so the "data=" prefix singles out the
        // encrypted form whatever the order of arrival.
        var fields = NetPlay.Fields(peer.Arrived.Single(r => r.Body.StartsWith("data=", StringComparison.Ordinal)).Body);
        // The appId name occurs twice, which is why Fields returns a list of pairs; a dictionary
        // would lose or reject the second one.
        Assert.Equal(["data", "appId", "appId", "deviceId", "version", "os"], fields.Select(f => f.Key));
        Assert.Equal([PylonAPIController.AppId, PylonAPIController.AppId], fields.Where(f => f.Key == "appId").Select(f => f.Value));
        var json = Decrypt(fields.Value("data"), Key24);
        // The comparison is on the exact text, so types count as well: the 3 passed as a number
        // comes out as the string "3" in iapType, while os and num stay JSON numbers.
        Assert.Equal($$"""{"appId":"{{PylonAPIController.AppId}}","deviceId":"{{device.DeviceId}}","lastTime":"2026/01/01 12:00:00","os":2,"name":"5","value":"start","iapType":"3","numstr":"","num":0}""",
            json);
        Assert.DoesNotContain(play.Host.Runtime.Log.Recent, line => line.Contains(Key24, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_key_sends_the_form_with_an_empty_data_field()
    {
        // This key is 10 bytes long, neither 16 nor 24, so encryption gives an empty text, yet the
        // report is still sent.
        using var play = NetPlay.Level5(trackingUrl: peer.Url("track"), trackingKey: "ten-chars!");
        play.WaitReady();
        Assert.True(peer.WaitFor(1));

        PylonAPIController.Instance!.TrackingEventEncrypt("5", TrackingKinds.Quit, 0);

        Assert.True(peer.WaitFor(2));
        var fields = NetPlay.Fields(peer.Arrived.Single(r => r.Body.StartsWith("data=", StringComparison.Ordinal)).Body);
        Assert.Equal("", fields.Value("data"));
    }

    [Theory]
    [InlineData("0123456789abcdef")]
    [InlineData(Key24)]
    public void Sixteen_and_twenty_four_byte_keys_encrypt_and_the_text_decrypts_back(string key)
    {
        // The ü takes two bytes in UTF-8, so the round trip also fails if either side uses another
        // text encoding.
        var encrypted = KestrelTripleDES.Encrypt("{\"name\":\"12\",\"value\":\"win\"} ü", key);

        Assert.NotEqual("", encrypted);
        Assert.DoesNotContain(encrypted, c => c is '+' or '/' or '=');
        Assert.Equal("{\"name\":\"12\",\"value\":\"win\"} ü", Decrypt(encrypted, key));
    }

    [Theory]
    // A 7-byte text pads to one 8-byte block: base64 ends in one pad, a 15-byte text in two.
    [InlineData("1234567", "-", "--")]
    [InlineData("123456789012345", "--", "---")]
    public void The_base64_padding_becomes_dashes(string text, string ending, string notEnding)
    {
        // Eight encrypted bytes are two past a multiple of three, which costs one base64 pad;
        // sixteen are one past, which costs two. The notEnding value has one dash more, so surplus
        // padding fails too.
        var encrypted = KestrelTripleDES.Encrypt(text, Key24);

        Assert.EndsWith(ending, encrypted);
        Assert.False(encrypted.EndsWith(notEnding, StringComparison.Ordinal));
    }

    /// <summary>
    /// The keys are 10, 0 and 25 bytes long; the last is just one byte over an accepted length.
    /// </summary>
    [Theory]
    [InlineData("ten-chars!")]
    [InlineData("")]
    [InlineData("a key of twenty-five byte")]
    public void A_key_of_the_wrong_length_gives_an_empty_text(string key) => Assert.Equal("", KestrelTripleDES.Encrypt("text", key));

    [Fact]
    public void The_event_keeps_its_fields_in_order_in_each_of_its_three_forms()
    {
        string[] order = ["appId", "deviceId", "lastTime", "os", "name", "value", "iapType", "numstr", "num"];
        // The three constructor shapes differ in what they leave out: a missing text becomes ""
        // and a missing number 0, but both fields are still written. In the last shape the number
        // comes before the text.
        foreach (var (made, numstr, num) in new[]
                 {
                     (new PylonEvent("n", "v", "1"), "", 0),
                     (new PylonEvent("n", "v", "1", "x_y"), "x_y", 0),
                     (new PylonEvent("n", "v", "1", 7, "z"), "z", 7),
                 })
        {
            using var json = JsonDocument.Parse(made.ToJson());
            Assert.Equal(order, json.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(numstr, json.RootElement.GetProperty("numstr").GetString());
            Assert.Equal(num, json.RootElement.GetProperty("num").GetInt32());
        }
    }

    // Decrypts the way the service would, straight with the library, not through the game's code;
    // a two-key key is written out as K1 K2 K1, which is what it means.
    private static string Decrypt(string encrypted, string key)
    {
        // Undoes the form-friendly alphabet first, since Convert.FromBase64String accepts only the
        // standard characters.
        var base64 = encrypted.Replace('.', '+').Replace('_', '/').Replace('-', '=');
        using var des = TripleDES.Create();
        var bytes = Encoding.UTF8.GetBytes(key);
        des.Key = bytes.Length == 16 ? [.. bytes, .. bytes[..8]] : bytes;
        // The vector is eight ASCII characters, one DES block. It has to equal the one used to
        // encrypt, or the first eight bytes of the text would come out wrong.
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(base64), Encoding.UTF8.GetBytes("73519246"), PaddingMode.PKCS7));
    }
}
