/*
 * Exercises the SDK page's test sub-page, which finds a class, method and instance from typed
 * text, converts parameter rows to arguments and runs the method by reflection. Target enters the
 * three texts and performs the three lookups, Param adds a filled row, and OnExecuteMethod runs
 * the call. Outcomes are read from the result label, resultObj and the collected log lines. Other
 * tests cover the seven event buttons and the clearing of rows. The methods called are mostly
 * those of RunnerTarget and the framework's PackageCommon.
 */
using Engine;
using Engine.UI;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Debug;

public sealed class DebugTestPageTests : IDisposable
{
    const string sTarget = "Framework.Tests.Debug.RunnerTarget";
    readonly DebugPanelWorld _w = new();
    /// <summary>
    /// Created after the world and disposed before it, so the collector lives entirely within the
    /// framework's run.
    /// </summary>
    readonly LogLines _lines = new();

    public void Dispose()
    {
        _lines.Dispose();
        _w.Dispose();
    }

    DebugPageTest Show()
    {
        var sdk = _w.Page<DebugPageSDK>();
        // Index 3 is the Test tab, the last of the four fixed sub-pages. The cast below fails at
        // once if that order changes.
        sdk.OnSubPageTabClick(sdk.lSubPages[3]);
        _w.fw.Step();
        return (DebugPageTest)sdk.lSubPages[3];
    }

    static DebugPageTest Target(DebugPageTest page, string sClass, string sMethod, string sInstance = "")
    {
        // Ending an edit only stores the working text; the OnGet calls then look it up. An empty
        // instance text leaves no instance, which suits static methods.
        page.OnClassEditEnd(sClass);
        page.OnMethodEditEnd(sMethod);
        page.OnInstanceEditEnd(sInstance);
        page.OnGetClass();
        page.OnGetMethon();
        page.OnGetInstance();
        return page;
    }

    /// <summary>Adds a parameter row and finishes an edit of its field with <paramref name="sValue"/>.</summary>
    static InputField Param(DebugPageTest page, string sType, string sValue)
    {
        page.GenerateParamNode(page.paramListContainer!, sType);
        var rows = page.paramListContainer!;
        // A new row is appended last, so the last child is the one just made.
        var field = rows.GetChild(rows.ChildCount - 1).Find("InputFieldLayout/InputField")!.SceneObject.GetComponent<InputField>()!;
        field.Text = sValue;
        // Assigning the text does not finish the edit, and the row's value is taken from the
        // end-edit event, so the event is raised by hand.
        field.OnEndEdit.Invoke(sValue);
        return field;
    }

    static string Result(DebugPageTest page) => page.txt_result!.Content;

    /// <summary>
    /// A running total, so tests compare it before and after an action instead of expecting a fixed
    /// number.
    /// </summary>
    int Errors => _lines.Of(LogLevel.Error).Count;

    static IEnumerable<Button> Buttons(DebugPageTest page) =>
        page.SceneObject.GetComponentsInChildren<Button>();

    static string Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Content;

    [Fact]
    public void The_defaults_call_the_host_bridges_version_name_on_the_facades_package()
    {
        // The class is given without its namespace and must still resolve to the framework's type.
        var page = Target(Show(), "PackageCommon", "GetVersionName", "qx.package");
        Assert.Equal("QX.PackageCommon", page.txt_class!.Content);
        Assert.Equal("System.String GetVersionName()", page.txt_method!.Content);
        Assert.Same(qx.package, page.curInstance);
        page.OnExecuteMethod();
        Assert.Equal("运行结果:" + qx.package.GetVersionName(), Result(page));
        Assert.Equal(qx.package.GetVersionName(), page.resultObj);
        Assert.True(_lines.Informed("运行结果:" + qx.package.GetVersionName()));
    }

    [Fact]
    public void Tapping_the_get_buttons_and_run_on_screen_shows_the_version_name()
    {
        var page = Show();
        // The list is fixed before the first click. The test depends on the get buttons coming
        // before the run button in it.
        foreach (var button in Buttons(page).Where(b => Caption(b) is "获取" or "运行").ToList())
            _w.fw.Host.Click(DebugPanelWorld.Centre((RectTransform)button.Transform));
        Assert.Equal("运行结果:" + qx.package.GetVersionName(), Result(page));
    }

    [Fact]
    public void The_get_buttons_use_the_working_texts_set_at_layout_whatever_the_inputs_show()
    {
        var page = Show();
        // Changes what the fields show without raising an edit event, so the working texts from
        // the layout must remain in force.
        foreach (var field in page.SceneObject.GetComponentsInChildren<InputField>()) field.SetTextWithoutNotify("Something.Else");
        Buttons(page).First(b => Caption(b) == "获取").OnClick.Invoke();
        Assert.Equal(typeof(PackageCommon), page.curType);
        Assert.Equal(("GetVersionName", "PackageCommon", "qx.package"), (page.sMethod, page.sClsType, page.sInstance));
    }

    /// <summary>
    /// Covers a plain name, names with a short and a full assembly part, and types from several
    /// base assemblies. The lookup must refuse them all.
    /// </summary>
    [Theory]
    [InlineData("System.IO.File")]
    [InlineData("System.IO.File, System.Private.CoreLib")]
    [InlineData("System.IO.File, System.Runtime, Version=10.0.0.0, Culture=neutral, PublicKeyToken=b03f5f7f11d50a3a")]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("System.Net.Http.HttpClient")]
    [InlineData("System.Environment")]
    [InlineData("System.AppDomain")]
    public void A_base_library_class_is_never_found_so_its_methods_cannot_run(string sClass)
    {
        // A real file and its path as the argument make a wrong hit visible: if File.Delete were
        // found and run, the file would be gone.
        string sFile = Path.Combine(Application.PersistentDataPath, "keep.txt");
        File.WriteAllText(sFile, "kept");
        var page = Target(Show(), sClass, "Delete");
        Param(page, "string", sFile);
        Assert.Null(page.curType);
        Assert.Null(page.curMethod);
        Assert.Equal("", page.txt_class!.Content);
        page.OnExecuteMethod();
        Assert.True(File.Exists(sFile));
        Assert.True(_lines.Informed(DebugPageTest.sNoTypeLine));
        Assert.True(_lines.Informed(DebugPageTest.sNoMethodLine));
    }

    [Fact]
    public void The_game_side_code_that_builds_on_the_framework_is_reached_by_full_name()
    {
        var page = Target(Show(), sTarget, "Twice");
        Param(page, "int", "21");
        page.OnExecuteMethod();
        Assert.Equal(42, page.resultObj);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(8)]
    public void The_seven_captions_come_from_the_settings_with_defaults_for_missing_entries(int iConfigured)
    {
        // The value -1 stands for a missing list. With 2 entries the first two captions come from
        // the settings and the rest are debug_3 to debug_7; with 8 the last entry is ignored.
        string[]? captions = iConfigured < 0 ? null : Enumerable.Range(0, iConfigured).Select(i => "按钮" + i).ToArray();
        // Must be set before the page is shown, because the captions are read when it is laid out.
        SDKConfig.instance.list_debug_content = captions!;
        var page = Show();
        var expected = Enumerable.Range(0, 7).Select(i => captions != null && i < captions.Length ? captions[i] : "debug_" + (i + 1));
        Assert.Equal(expected, Buttons(page).Take(7).Select(Caption));
    }

    [Fact]
    public void Button_two_is_dispatched_before_its_click_returns_and_the_others_at_the_next_dispatch()
    {
        var counts = DebugPageTest.lButtonEvents.ToDictionary(id => id, _ => 0);
        foreach (string id in DebugPageTest.lButtonEvents) qx.events.On(id, e => counts[e.Id]++);
        var page = Show();
        foreach (var button in Buttons(page).Take(7)) button.OnClick.Invoke();
        // All seven buttons have been clicked, yet only the second has reached its listener; the
        // others wait in the queue.
        Assert.Equal(["Debug_Button_two"], counts.Where(c => c.Value == 1).Select(c => c.Key));
        _w.fw.Step();
        // Every count is exactly 1, so the second button's event was not sent again by the queued
        // dispatch.
        Assert.All(counts.Values, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// Each row is written as type:value. An empty value and the unknown type float give no
    /// argument, bool ignores case, int accepts surrounding spaces, and string keeps them.
    /// </summary>
    public static TheoryData<string[], object[]> Arguments => new()
    {
        { ["int:12", "string:"], [12] },
        { ["bool:TRUE", "bool:false"], [true, false] },
        { ["byte:7", "short:-3", "long:9000000000", "string: spaced "], [(byte)7, (short)-3, 9000000000L, " spaced "] },
        { ["float:1.5", "int: 4 "], [4] },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void Filled_rows_give_their_arguments_in_order_and_empty_or_unknown_rows_none(string[] rows, object[] expected)
    {
        var page = Show();
        foreach (string row in rows)
        {
            // Splits at the first colon, so a value may itself contain colons.
            int colon = row.IndexOf(':');
            Param(page, row[..colon], row[(colon + 1)..]);
        }
        Assert.Equal(expected, page.GetParams());
    }

    [Fact]
    public void A_malformed_int_warns_once_and_ends_the_arguments_so_a_method_with_parameters_fails()
    {
        var page = Target(Show(), sTarget, "Twice");
        Param(page, "int", "twelve");
        Param(page, "int", "12");
        // The bad first row ends the conversion, so the valid 12 after it is not used either.
        Assert.Empty(page.GetParams());
        Assert.Single(_lines.Of(LogLevel.Warning));
        int iErrors = Errors;
        page.OnExecuteMethod();
        // The run converts the rows again, which brings the second warning. Twice then gets no
        // argument for its parameter, and the failure is logged as two error lines.
        Assert.Equal(iErrors + 2, Errors);
        Assert.Equal(2, _lines.Of(LogLevel.Warning).Count);
    }

    /// <summary>
    /// Each value lies outside its type: a byte ends at 255 and has no negatives, a short ends at
    /// 32767, and the int and long values are one above their maximum. Unlike malformed text, these
    /// raise errors and no warning.
    /// </summary>
    [Theory]
    [InlineData("byte", "300")]
    [InlineData("byte", "-1")]
    [InlineData("short", "40000")]
    [InlineData("int", "2147483648")]
    [InlineData("long", "9223372036854775808")]
    public void A_number_out_of_range_fails_the_run_and_keeps_the_last_result(string sType, string sValue)
    {
        var page = Target(Show(), sTarget, "Echo");
        // A first successful run leaves "none" as the result, so there is something to keep when
        // the second run fails.
        page.OnExecuteMethod();
        Assert.Equal("none", page.resultObj);
        Param(page, sType, sValue);
        int iErrors = Errors;
        page.OnExecuteMethod();
        Assert.Equal(iErrors + 2, Errors);
        Assert.Equal("", Result(page));
        Assert.Equal("none", page.resultObj);
        Assert.Empty(_lines.Of(LogLevel.Warning));
    }

    [Fact]
    public void The_overload_is_chosen_from_the_arguments_and_get_shows_the_first()
    {
        var page = Target(Show(), sTarget, "Echo");
        // The label shows the first overload in reflection order, whatever the rows contain. The
        // choice by arguments is made at the run.
        Assert.Equal(typeof(RunnerTarget).GetMethods().First(m => m.Name == "Echo").ToString(), page.txt_method!.Content);
        page.OnExecuteMethod();
        Assert.Equal("none", page.resultObj);
        var field = Param(page, "string", "x");
        page.OnExecuteMethod();
        Assert.Equal("string x", page.resultObj);
        // Emptying the string row removes its argument without removing the row, so the next run
        // sees a single int.
        field.OnEndEdit.Invoke("");
        Param(page, "int", "5");
        page.OnExecuteMethod();
        Assert.Equal("int 5", page.resultObj);
        // The arguments are now an int and a long, which no overload takes. The run fails, the
        // label empties and the previous result stays.
        Param(page, "long", "6");
        page.OnExecuteMethod();
        Assert.Equal("int 5", page.resultObj);
        Assert.Equal("", Result(page));
    }

    /// <summary>
    /// A name starting with qx reads a facade member, by property name or by getter name. Otherwise
    /// the part before the last dot names the class and its static accessor supplies the object, so
    /// the last word can be anything, as "ignored" shows. The accessor may be a private method or a
    /// property inherited from a base.
    /// </summary>
    [Theory]
    [InlineData("qx.package", typeof(PackageCommon))]
    [InlineData("qx.get_package", typeof(PackageCommon))]
    [InlineData(sTarget + ".ignored", typeof(RunnerTarget))]
    [InlineData("Framework.Tests.Debug.RunnerSingleton.instance", typeof(RunnerSingleton))]
    public void The_instance_comes_from_a_facade_member_or_a_static_accessor(string sInstance, Type expected)
    {
        var page = Show();
        page.OnInstanceEditEnd(sInstance);
        page.OnGetInstance();
        Assert.IsType(expected, page.curInstance);
        Assert.Equal(page.curInstance!.ToString(), page.txt_instance!.Content);
    }

    [Theory]
    [InlineData(sTarget, "Who", sTarget + ".x", "by Instance")]
    [InlineData("Framework.Tests.Debug.RunnerSingleton", "Hello", "Framework.Tests.Debug.RunnerSingleton.instance", "hello from the singleton")]
    public void An_instance_method_runs_on_the_instance_obtained(string sClass, string sMethod, string sInstance, string sExpected)
    {
        var page = Target(Show(), sClass, sMethod, sInstance);
        page.OnExecuteMethod();
        Assert.Equal(sExpected, page.resultObj);
        Assert.Equal("运行结果:" + sExpected, Result(page));
    }

    [Fact]
    public void The_last_result_becomes_the_instance_for_the_next_run()
    {
        var page = Target(Show(), sTarget, "Make");
        Param(page, "string", "made here");
        page.OnExecuteMethod();
        page.OnResultToInstance();
        Assert.Equal("RunnerTarget made here", page.txt_instance!.Content);
        page.OnMethodEditEnd("Who");
        page.OnGetMethon();
        // Who takes no parameters, so the string row left from Make has to go before the run or
        // its argument would not fit.
        page.OnClearList();
        page.OnExecuteMethod();
        Assert.Equal("made here", page.resultObj);
    }

    /// <summary>
    /// Four ways to fail: an unknown facade member, a text without a dot, an unknown class and a
    /// base library class. Each logs one error and leaves the earlier instance in place.
    /// </summary>
    [Theory]
    [InlineData("qx.nothing")]
    [InlineData("NoDot")]
    [InlineData("No.Such.Class.member")]
    [InlineData("System.AppDomain.CurrentDomain")]
    public void A_failed_instance_lookup_is_an_error_and_keeps_the_instance_and_its_label(string sInstance)
    {
        var page = Target(Show(), "PackageCommon", "GetVersionName", "qx.package");
        page.OnInstanceEditEnd(sInstance);
        int iErrors = Errors;
        page.OnGetInstance();
        Assert.Equal(iErrors + 1, Errors);
        Assert.Same(qx.package, page.curInstance);
        Assert.Equal(qx.package.ToString(), page.txt_instance!.Content);
    }

    [Fact]
    public void A_class_without_an_accessor_empties_the_instance_label_and_keeps_the_instance()
    {
        var page = Target(Show(), "PackageCommon", "GetVersionName", "qx.package");
        // PayCommon is found but offers no static accessor. This case clears the label and keeps
        // the instance, whereas an empty text below clears the instance itself.
        page.OnInstanceEditEnd("PayCommon.x");
        page.OnGetInstance();
        Assert.Same(qx.package, page.curInstance);
        Assert.Equal("", page.txt_instance!.Content);
        page.OnInstanceEditEnd("");
        page.OnGetInstance();
        Assert.Null(page.curInstance);
    }

    [Fact]
    public void A_method_lookup_without_a_class_is_an_error_and_keeps_the_method()
    {
        var page = Target(Show(), "PackageCommon", "GetVersionName");
        page.OnClassEditEnd("NoSuchClass");
        page.OnGetClass();
        Assert.Equal("", page.txt_class!.Content);
        int iErrors = Errors;
        page.OnGetMethon();
        Assert.Equal(iErrors + 1, Errors);
        Assert.Equal("GetVersionName", page.curMethod!.Name);
        Assert.Equal("System.String GetVersionName()", page.txt_method!.Content);
        page.OnMethodEditEnd("NoSuchMethod");
        // OnGetClass is not called again, so the method lookup has to resolve the class from this
        // text itself. With a class found and no such method, the old method is cleared, unlike
        // the failed class lookup above.
        page.OnClassEditEnd("PackageCommon");
        page.OnGetMethon();
        Assert.Null(page.curMethod);
        Assert.Equal("", page.txt_method.Content);
    }

    [Fact]
    public void An_error_raised_by_the_method_is_logged_as_its_message_and_stack_trace()
    {
        var page = Target(Show(), sTarget, "Fail");
        page.OnExecuteMethod();
        var errors = _lines.Of(LogLevel.Error);
        // Reflection wraps an exception from the called method in one with a general message, so
        // the target's own text must be taken from inside. The message is logged first and the
        // stack trace after it.
        Assert.Contains("the target failed", errors[^2]);
        Assert.Contains(nameof(RunnerTarget.Fail), errors[^1]);
        Assert.Equal("", Result(page));
    }

    [Fact]
    public void An_instance_method_without_an_instance_fails_with_two_error_lines()
    {
        // The default empty instance text leaves curInstance null, while Who needs an object to
        // run on.
        var page = Target(Show(), sTarget, "Who");
        int iErrors = Errors;
        page.OnExecuteMethod();
        Assert.Equal(iErrors + 2, Errors);
    }

    [Fact]
    public void Running_without_a_method_logs_both_lines_and_calls_nothing()
    {
        var page = Show();
        // No lookup was made, so class and method are both null even though the working texts are
        // already set.
        page.OnExecuteMethod();
        Assert.True(_lines.Informed(DebugPageTest.sNoTypeLine));
        Assert.True(_lines.Informed(DebugPageTest.sNoMethodLine));
        Assert.Null(page.resultObj);
    }

    [Fact]
    public void Clearing_removes_every_row_writes_the_method_back_and_drops_late_edits_of_old_rows()
    {
        var page = Show();
        page.OnMethodEditEnd("Twice");
        var old = Param(page, "int", "1");
        Param(page, "string", "two");
        page.OnClearList();
        Assert.Empty(page._lParams);
        Assert.Equal(0, page.paramListContainer!.ChildCount);
        // The method name was stored without touching the field, so finding it there shows that
        // clearing wrote it back.
        Assert.Equal("Twice", page.methodInputField!.Text);
        Param(page, "int", "");
        // The old first row and the new one hold the same position. A late edit from the removed
        // field must not fill the new row, which is empty and so gives no argument.
        old.OnEndEdit.Invoke("99");
        Assert.Empty(page.GetParams());
        _w.fw.Step();
        // Counted again after a frame, when removed rows are finally gone: the new row must be the
        // one that remains.
        Assert.Equal(1, page.paramListContainer.ChildCount);
    }
}
