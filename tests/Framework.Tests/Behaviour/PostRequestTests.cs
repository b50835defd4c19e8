/*
 * Checks the text that qx.package.Post sends to a host and what it makes of the text that comes
 * back. Each test starts the framework as a device build beside a SimulatedHost, scripts that host
 * through its fields and collections, posts through qx.package or qx.mobClick, and reads the
 * recorded requests or the log. The host exists before start-up, so its request list also holds
 * what start-up posted. Tests therefore read the last entry, filter by helper and function,
 * compare counts, or clear the list first.
 */
using Engine;
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The host bridge's requests and answers, run through a simulated host on a device build.</summary>
public sealed class PostRequestTests : IDisposable
{
    /// <summary>
    /// The version text "1.2.0" makes qx.bEditor false, so queries go to the host instead of
    /// getting the editor's answers.
    /// </summary>
    readonly FrameworkHost _fw = new(version: "1.2.0");
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is in place when Start posts
    /// its first requests.
    /// </summary>
    readonly SimulatedHost _host = new();

    public PostRequestTests() => _fw.Start();

    public void Dispose()
    {
        _host.Dispose();
        _fw.Dispose();
    }

    /// <summary>
    /// Pairs of arguments and the exact text expected. A lone "-" is sent as an empty text while
    /// "--" passes unchanged, a whole float keeps its fraction (1f becomes 1.0), and non-ASCII
    /// characters are not escaped.
    /// </summary>
    public static TheoryData<object?[], string> Requests => new()
    {
        { [], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[]}" },
        { [150], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[150]}" },
        { ["关卡_3", true, false], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[\"关卡_3\",true,false]}" },
        { ["-", "--", "a\"b\\c"], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[\"\",\"--\",\"a\\\"b\\\\c\"]}" },
        { [0.5f, 1f, 0.1f, -3], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[0.5,1.0,0.1,-3]}" },
        { [null, "é/<>&\u2028"], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[null,\"é/<>&\u2028\"]}" },
        { ["{\"k\":\"v\"}"], "{\"helper\":\"AdsCommon\",\"func\":\"HideAllBanner\",\"arg\":[\"{\\\"k\\\":\\\"v\\\"}\"]}" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_reach_the_host_in_the_exact_form(object?[] args, string expected)
    {
        qx.package.Post("AdsCommon", "HideAllBanner", args);
        Assert.Equal(expected, _host.lRequests[^1]);
    }

    [Fact]
    public void A_Chinese_analytics_label_passes_unchanged()
    {
        qx.mobClick.Event("level_win", "第一关");
        Assert.Equal("{\"helper\":\"PackageCommon\",\"func\":\"UploadToGA\",\"arg\":[\"level_win\",\"第一关\"]}", _host.lRequests[^1]);
        Assert.Equal(("level_win", "第一关"), _host.lAnalytics[^1]);
    }

    [Fact]
    public void An_empty_label_reaches_the_host_as_an_empty_text()
    {
        qx.mobClick.Event("level_win", "");
        Assert.Equal("{\"helper\":\"PackageCommon\",\"func\":\"UploadToGA\",\"arg\":[\"level_win\",\"\"]}", _host.lRequests[^1]);
    }

    /// <summary>
    /// An empty answer and an empty array both give "". Values take their .NET text, so true
    /// becomes "True" and 2.50 becomes "2.5", but a text that looks like a date must not be parsed
    /// and reformatted. A trailing comment is tolerated.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[]", "")]
    [InlineData("[true]", "True")]
    [InlineData("[false]", "False")]
    [InlineData("[\"1.0.3\"]", "1.0.3")]
    [InlineData("[5]", "5")]
    [InlineData("[2.50]", "2.5")]
    [InlineData("[\"2024-01-02T03:04:05Z\"]", "2024-01-02T03:04:05Z")]
    [InlineData("[\"a\",\"b\"]", "a")]
    [InlineData("[\"1.0.3\"] /* a note */", "1.0.3")]
    public void The_first_element_of_the_answer_comes_back_as_text(string answer, string expected)
    {
        // Scripted answers are keyed by helper and function joined with a dot.
        _host.dAnswers["PackageCommon.Query"] = answer;
        Assert.Equal(expected, qx.package.Post("PackageCommon", "Query", []));
    }

    [Theory]
    [InlineData("[null]", "null", "Null")]
    [InlineData("[[1,2]]", "[1,2]", "Array")]
    [InlineData("[{\"a\":1}]", "{\"a\":1}", "Object")]
    public void A_first_element_that_is_no_value_warns_and_comes_back_as_JSON(string answer, string expected, string kind)
    {
        _host.dAnswers["PackageCommon.Query"] = answer;
        Assert.Equal(expected, qx.package.Post("PackageCommon", "Query", []));
        // The warning has to name the JSON token type, so [[1,2]] must log "Array" besides
        // returning "[1,2]".
        Assert.True(_fw.Logged(LogLevel.Warning, kind));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    public void Nothing_answered_gives_the_default_of_a_typed_request(string answer)
    {
        _host.dAnswers["PackageCommon.Query"] = answer;
        Assert.False(qx.package.Post<bool>("PackageCommon", "Query", []));
        Assert.Equal(0, qx.package.Post<int>("PackageCommon", "Query", []));
        // The typed form gives null for a string here, whereas the untyped Post gives "" for the
        // same answers.
        Assert.Null(qx.package.Post<string>("PackageCommon", "Query", []));
    }

    [Fact]
    public void Typed_requests_convert_the_answer()
    {
        _host.dAnswers["PackageCommon.Flag"] = "[true]";
        _host.dAnswers["PackageCommon.Count"] = "[5]";
        Assert.True(qx.package.Post<bool>("PackageCommon", "Flag", []));
        Assert.Equal(5, qx.package.Post<int>("PackageCommon", "Count", []));
    }

    [Fact]
    public void An_answer_that_is_no_JSON_logs_the_error_and_gives_nothing()
    {
        // With bDevLog on, the raw result is expected in a Log line as well as in the error.
        qx.instance!.bDevLog = true;
        _host.dAnswers["PackageCommon.Query"] = "not json";
        Assert.Equal("", qx.package.Post("PackageCommon", "Query", [1]));
        var error = Assert.Single(_fw.Logs.Of(LogLevel.Error), l => l.Contains("-- result:not json -- post::"));
        Assert.Contains("{\"helper\":\"PackageCommon\",\"func\":\"Query\",\"arg\":[1]}\r\n", error);
        Assert.True(_fw.Logged(LogLevel.Log, "qx.package Post result:not json"));
    }

    /// <summary>
    /// Only a comment may follow the array: a second array or loose text after it rejects the whole
    /// answer, even though the first element could be read. An object or a bare text at the top
    /// level is rejected too.
    /// </summary>
    [Theory]
    [InlineData("[\"1.0.3\"] [\"2.0\"]")]
    [InlineData("[\"1.0.3\"] tail")]
    [InlineData("{\"v\":\"1.0.3\"}")]
    [InlineData("\"1.0.3\"")]
    public void An_answer_that_is_not_one_JSON_array_logs_the_error_and_gives_nothing(string answer)
    {
        _host.dAnswers["PackageCommon.Query"] = answer;
        Assert.Equal("", qx.package.Post("PackageCommon", "Query", [1]));
        Assert.Single(_fw.Logs.Of(LogLevel.Error), l => l.Contains("-- result:" + answer + " -- post::"));
    }

    [Fact]
    public void An_answer_that_does_not_convert_gives_the_default()
    {
        // This is valid JSON, so the first element is extracted and only its conversion to bool
        // fails. The error names the .NET type, Boolean, and the extracted text.
        _host.dAnswers["PackageCommon.Flag"] = "[\"maybe\"]";
        Assert.False(qx.package.Post<bool>("PackageCommon", "Flag", []));
        Assert.True(_fw.Logged(LogLevel.Error, "qx.package Post<Boolean> PackageCommon.Flag answer:maybe"));
    }

    [Fact]
    public void The_device_queries_ask_the_host()
    {
        _host.sPlatformName = "Topon";
        _host.bDebugMode = true;
        Assert.Equal("Topon", qx.package.GetPlatformName());
        Assert.True(qx.package.IsDebugMode());
        Assert.Equal("1.0.3", qx.package.GetVersionName());
        Assert.Equal("205", qx.package.GetVersion());
        Assert.Equal("Qx", qx.package.GetCurrentName());
    }

    [Fact]
    public void The_platform_is_Google_when_the_host_does_not_offer_the_query()
    {
        _host.sPlatformName = "Topon";
        _host.lMissing.Add("PackageCommon.GetPlatformName");
        // Clearing drops the start-up requests, so the empty list below proves that a query the
        // host lacks is never posted.
        _host.lRequests.Clear();
        Assert.Equal("Google", qx.package.GetPlatformName());
        Assert.Empty(_host.lRequests);
    }

    [Fact]
    public void The_organic_user_answer_is_asked_once()
    {
        _host.bOrganicUser = false;
        Assert.False(qx.package.IsOrganicUser());
        // The host changes its mind, yet the first answer is kept: still false, with one request
        // recorded. Only ClearState makes the next call ask again and see true.
        _host.bOrganicUser = true;
        Assert.False(qx.package.IsOrganicUser());
        Assert.Single(_host.Requests("PackageCommon", "IsOrganicUser"));
        SDKConfig.instance.ClearState();
        Assert.True(qx.package.IsOrganicUser());
    }

    [Fact]
    public void Vibration_posts_only_while_switched_on()
    {
        qx.package.PlayVibrator(150);
        Assert.Equal("{\"helper\":\"PackageCommon\",\"func\":\"PlayVibrator\",\"arg\":[150]}", _host.lRequests[^1]);
        qx.package.PlayVibratorLoop([100, 50, 100], true);
        // The pattern travels as one text holding "[100,50,100]", not as a nested array, while the
        // flag beside it stays a plain JSON boolean.
        Assert.Equal("{\"helper\":\"PackageCommon\",\"func\":\"PlayVibratorLoop\",\"arg\":[\"[100,50,100]\",true]}", _host.lRequests[^1]);

        qx.package.SetIsVibrate(false);
        Assert.False(qx.package.IsVibrate());
        Assert.Single(_host.Requests("PackageCommon", "StopVibrator"));
        // Switching off has itself posted StopVibrator, so the count is taken after it;
        // PlayVibrator must then add nothing.
        int before = _host.lRequests.Count;
        qx.package.PlayVibrator(150);
        Assert.Equal(before, _host.lRequests.Count);
    }

    [Fact]
    public void Vibration_is_not_stopped_where_the_host_cannot()
    {
        _host.lMissing.Add("PackageCommon.StopVibrator");
        qx.package.SetIsVibrate(false);
        Assert.Empty(_host.Requests("PackageCommon", "StopVibrator"));
        // The setting is stored even though no stop request could be sent.
        Assert.False(qx.package.IsVibrate());
    }

    [Fact]
    public void Every_request_is_valid_JSON_for_the_host()
    {
        foreach (string request in _host.lRequests) Assert.IsType<JObject>(JObject.Parse(request));
        // Guards the loop above, which would pass without checking anything if start-up had posted
        // no request.
        Assert.NotEmpty(_host.lRequests);
    }
}
