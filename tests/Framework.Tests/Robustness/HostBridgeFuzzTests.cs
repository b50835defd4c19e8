/*
 * Sends random host answers into typed and untyped requests, and random texts out through
 * PostStruct. The first test passes if no exception escapes, and the second parses each request
 * and compares it with what went in. Both use fixed seeds, so a failure can be repeated.
 */
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Robustness;

/// <summary>Whatever the host answers, a request returns; whatever a caller sends, the request is valid JSON.</summary>
public sealed class HostBridgeFuzzTests : IDisposable
{
    readonly FrameworkHost _fw = new(version: "1.2.0");
    readonly SimulatedHost _host = new();

    public HostBridgeFuzzTests() => _fw.Start();

    public void Dispose()
    {
        _host.Dispose();
        _fw.Dispose();
    }

    /// <summary>
    /// Fragments of JSON chosen to join into near-valid text, with a cut-off escape, a number too
    /// large for a double, and comment marks among them.
    /// </summary>
    static readonly string[] s_pieces = ["[", "]", "{", "}", "\"", ",", ":", "true", "null", "1e999", "-0", "\\", "\\u12", "x", " ", "\n", "/*", "*/", "[1]", "\"a\""];

    [Fact]
    public void Random_answers_never_escape_a_request()
    {
        var random = new Random(1234);
        for (int i = 0; i < 400; i++)
        {
            var text = new System.Text.StringBuilder();
            // Between zero and seven pieces, so an empty answer is covered too.
            for (int p = random.Next(0, 8); p > 0; p--) text.Append(s_pieces[random.Next(s_pieces.Length)]);
            _host.dAnswers["PackageCommon.Fuzz"] = text.ToString();
            _ = qx.package.Post("PackageCommon", "Fuzz", []);
            _ = qx.package.Post<bool>("PackageCommon", "Fuzz", []);
            _ = qx.package.Post<int>("PackageCommon", "Fuzz", []);
            _ = qx.package.Post<float>("PackageCommon", "Fuzz", []);
        }
    }

    [Fact]
    public void Random_texts_make_requests_that_read_back_to_the_same_texts()
    {
        var random = new Random(99);
        for (int i = 0; i < 2000; i++)
        {
            var chars = new char[random.Next(0, 12)];
            // Stopping below 0xD800 keeps out unpaired surrogates but lets control characters in.
            for (int c = 0; c < chars.Length; c++) chars[c] = (char)random.Next(0, 0xD800);
            string text = new(chars);
            string request = new PostStruct { helper = text, func = "f", arg = [text, random.Next(), random.NextSingle()] }.ToJson();
            var parsed = JObject.Parse(request);
            Assert.Equal(text, (string)parsed["helper"]!);
            // A lone "-" is sent as an empty argument, though the helper field keeps it unchanged.
            Assert.Equal(text == "-" ? "" : text, (string)parsed["arg"]![0]!);
        }
    }
}
