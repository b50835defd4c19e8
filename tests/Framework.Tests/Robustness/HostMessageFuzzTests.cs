/*
 * Sends ten thousand generated texts through the two host entry points, call-ins on even rounds
 * and event messages on odd ones, and fails on the first exception that escapes. CallInText and
 * EventText assemble texts from the name tables and from JsonValue, which recurses with a depth
 * limit, and Mutate then damages about a third of them. One seeded Random drives every choice, so
 * a run repeats itself. The checks after the loop look for foreign constructions and also demand
 * that the successful and the failing ways out were each reached, so the run cannot pass by
 * testing nothing.
 */
using System.Globalization;
using System.Text;
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Robustness;

/// <summary>Generated and mutated host texts fed to the manager: nothing raises out of a call-in, and no type that
/// is no module is ever constructed.</summary>
public sealed class HostMessageFuzzTests : FrameworkTest
{
    /// <summary>
    /// Short and qualified module names stand beside real types that are no modules and names that
    /// are broken or empty, so lookup, refusal and success all come up.
    /// </summary>
    private static readonly string[] s_TypeNames =
    [
        "PackageCommon", "QX.PackageCommon", "EventCommon", "MessageCommon", "GameLog", "AdsCommon", "QX.TimeCommon",
        "Framework.Tests.Support.CallInModule", "Framework.Tests.Support.Tripwire", "Framework.Tests.Support.AbstractCallInModule",
        "System.IO.File", "System.Diagnostics.Process", "System.Activator", "System.Object", "System.String", "QX.ModuleAbstract",
        "QX.ReferencePool", "QX.qx", "QX.QXManager", "System.IO.File, System.Runtime", "QX.", "..", "", " ", "模块", "List`1",
    ];

    /// <summary>
    /// Names found on the test module are mixed with inherited object methods, static or hidden
    /// ones and names that belong to other types, so type and method often do not match.
    /// </summary>
    private static readonly string[] s_MethodNames =
    [
        "Take", "onVideoCompleted", "Values", "Nothing", "Overloaded", "Four", "Throws", "Static", "Hidden", "Touch", "Delete",
        "Start", "SetOrganicUserState", "GetSdkVer", "GetPlatformName", "IsDebugMode", "Count", "Check", "IsInitEnd",
        "ToString", "GetHashCode", "GetType", "Equals", "ReadAllText", "CreateInstance", "", "get_iPriority", "Clear",
    ];

    // Well-formed calls to start mutating from, so that mutations land near the paths that succeed.
    private static readonly string[] s_ValidCalls =
    [
        """["Framework.Tests.Support.CallInModule", "Take", ["5", 7]]""",
        """["Framework.Tests.Support.CallInModule", "onVideoCompleted", [true]]""",
        """["Framework.Tests.Support.CallInModule", "Values", [2.5, "12", {"sId":"gold","iCount":3}]]""",
        """["Framework.Tests.Support.CallInModule", "Nothing", []]""",
        """["PackageCommon", "SetOrganicUserState", [false]]""",
        """["QX.EventCommon", "Count", ["x"]]""",
        """["System.IO.File", "Delete", ["x"]]""",
        """["Framework.Tests.Support.Tripwire", "Touch", []]""",
    ];

    private static readonly string[] s_EventIds = ["x", "typed", "Ads_Play_State_Change", "sdkInitComplete", "", " ", "boom"];

    /// <summary>
    /// Mostly characters that carry meaning in JSON, numbers and literals, so an insertion tends to
    /// change the structure. The last two escapes form one surrogate pair, but Mutate picks single
    /// chars, so it can also insert half a pair.
    /// </summary>
    private const string Noise = "[]{}\",:\\ 0123456789.-eEtrufalsn\u0000\u00e9\u6a21\ud83d\ude00";

    /// <summary>
    /// All generators draw from this one sequence. An added, removed or reordered draw changes
    /// every later text, which may move the run away from an outcome that the final checks demand.
    /// </summary>
    private readonly Random _random = new(20261230);

    [Fact]
    public void Ten_thousand_host_texts_raise_nothing_and_construct_no_foreign_type()
    {
        Log.WriteToConsole = false;
        CallInModule.Reset();
        Tripwire.iConstructed = 0;
        QXManager manager = new SceneObject("C_QXManager").AddComponent<QXManager>();
        int iTypedReads = 0;
        qx.message.On("typed", e =>
        {
            // Counted before the reads, so the number shows that the handler was reached whatever
            // the arguments turn out to hold.
            iTypedReads++;
            _ = e.OneData<int>();
            _ = e.TwoData<string>();
            _ = e.ThreeData<CallInModule.Reward>();
        });
        qx.message.On("x", e => _ = (e.OneData<bool>(), e.TwoData<float>(), e.ThreeData<object>()));

        for (int i = 0; i < 10_000; i++)
        {
            bool bCallIn = (i & 1) == 0;
            string text = bCallIn ? CallInText() : EventText();
            // Next(3) is 0 in about one case of three; the other texts stay as generated, so that
            // enough of them still parse.
            if (_random.Next(3) == 0) text = Mutate(text);
            try
            {
                if (bCallIn) manager.PlatformCallBack(text);
                else manager.PlatformEventMessage(text);
            }
            catch (Exception ex)
            {
                // The index and the text are both reported, and the fixed seed brings the same
                // text back at the same index.
                Assert.Fail($"text #{i} {text} raised {ex}");
            }
        }

        Assert.Equal(0, Tripwire.iConstructed);
        Assert.All(ModuleEntry.Modules, m => Assert.IsAssignableFrom<ModuleAbstract>(m));
        // From here on the checks guard the generator itself: if changed weights or tables stopped
        // reaching a handler, a module method or one of the failure lines, the run would fail and
        // not pass emptily.
        Assert.True(iTypedReads > 0);
        Assert.True(CallInModule.lCalls.Count > 0);
        // The run went through every way out: refusals, both warnings and malformed texts.
        Assert.True(log.CountOf("Can not create module '") > 0);
        Assert.True(log.CountOf("PlatformCallBack type == null") > 0);
        Assert.True(log.CountOf("PlatformCallBack method == null") > 0);
        Assert.True(log.CountOf("PlatformEventMessage failed") > 0);
        Assert.True(log.CountOf("PlatformCallBack failed") > 0);
    }

    /// <summary>
    /// Of ten draws, one gives an arbitrary value, one an array that lacks its arguments, three a
    /// valid call and five an assembled call. In the assembled form each of the three parts has a
    /// one in eight chance of being replaced by an arbitrary value, and one call in ten gets a
    /// fourth element.
    /// </summary>
    private string CallInText()
    {
        switch (_random.Next(10))
        {
            case 0: return JsonValue(2);
            case 2 or 3 or 4: return Pick(s_ValidCalls);
            case 1: return $"[{Quote(Pick(s_TypeNames))}, {Quote(Pick(s_MethodNames))}]";
            default:
                var sb = new StringBuilder("[");
                sb.Append(_random.Next(8) == 0 ? JsonValue(1) : Quote(Pick(s_TypeNames))).Append(", ");
                sb.Append(_random.Next(8) == 0 ? JsonValue(1) : Quote(Pick(s_MethodNames))).Append(", ");
                sb.Append(_random.Next(8) == 0 ? JsonValue(1) : JsonArray(_random.Next(5), 2));
                if (_random.Next(10) == 0) sb.Append(", ").Append(JsonValue(1));
                return sb.Append(']').ToString();
        }
    }

    private string EventText()
    {
        if (_random.Next(10) == 0) return JsonValue(2);
        var sb = new StringBuilder("[");
        sb.Append(_random.Next(8) == 0 ? JsonValue(1) : Quote(Pick(s_EventIds)));
        // Adds zero to five arguments. The handlers read up to three, so messages with too few and
        // with too many both occur.
        for (int n = _random.Next(6); n > 0; n--) sb.Append(", ").Append(JsonValue(2));
        return sb.Append(']').ToString();
    }

    /// <summary>
    /// At depth 0 the draw stops at 8, which leaves only scalars and ends the recursion. Above
    /// that, 9 gives an array and both 10 and 11 give an object, so objects come up twice as often.
    /// Case 4 yields numbers outside the range of long or double, and case 5 yields strings that
    /// look like other types, to provoke conversions.
    /// </summary>
    private string JsonValue(int depth) => _random.Next(depth > 0 ? 12 : 9) switch
    {
        0 => "null",
        1 => _random.Next(2) == 0 ? "true" : "false",
        2 => _random.Next(-1000, 1000).ToString(CultureInfo.InvariantCulture),
        3 => (_random.NextDouble() * 1e6 - 5e5).ToString("R", CultureInfo.InvariantCulture),
        4 => _random.Next(2) == 0 ? "99999999999999999999" : "-1e400",
        5 => Quote(Pick(["5", "7", "true", "False", "1.5", "", "abc", "{\"sId\":\"gold\",\"iCount\":3}", "{broken", "2026-12-30T08:00:00Z"])),
        6 => Quote(Pick(s_TypeNames)),
        7 => Quote(new string((char)_random.Next(32, 0x3000), _random.Next(0, 4))),
        8 => "\"\"",
        9 => JsonArray(_random.Next(4), depth - 1),
        _ => $"{{\"sId\": {JsonValue(depth - 1)}, \"iCount\": {JsonValue(depth - 1)}}}",
    };

    /// <summary>
    /// The depth given here is that of the elements, as JsonValue has already taken off its own
    /// level: JsonValue(2) makes an array whose elements are JsonValue(1). A count of 0 yields
    /// "[]".
    /// </summary>
    private string JsonArray(int count, int depth)
    {
        var parts = new string[count];
        for (int i = 0; i < count; i++) parts[i] = JsonValue(Math.Max(0, depth));
        return "[" + string.Join(", ", parts) + "]";
    }

    /// <summary>
    /// Makes one to three edits: remove a character, insert one, repeat a piece, or cut the text
    /// off. On an empty text the guarded cases fall through to the default, where setting the
    /// length to 0 changes nothing, while an insertion still works.
    /// </summary>
    private string Mutate(string text)
    {
        var sb = new StringBuilder(text);
        for (int edits = _random.Next(1, 4); edits > 0; edits--)
        {
            int at = sb.Length == 0 ? 0 : _random.Next(sb.Length);
            switch (_random.Next(4))
            {
                case 0 when sb.Length > 0: sb.Remove(at, 1); break;
                case 1: sb.Insert(at, Noise[_random.Next(Noise.Length)]); break;
                // The piece is at most 8 characters and stops at the end of the text: at position
                // 7 of 10 it copies 3.
                case 2 when sb.Length > 0: sb.Insert(at, sb.ToString(at, Math.Min(8, sb.Length - at))); break;
                default: sb.Length = at; break;
            }
        }
        return sb.ToString();
    }

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    /// <summary>
    /// Escapes as well as quotes, so odd names still form valid JSON and are rejected for what they
    /// say, not for their syntax.
    /// </summary>
    private static string Quote(string text) => Newtonsoft.Json.JsonConvert.ToString(text);
}
