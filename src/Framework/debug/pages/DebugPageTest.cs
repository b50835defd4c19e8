using System.Globalization;
using System.Reflection;
using Engine;
using Engine.UI;

namespace QX;

/// <summary>The SDK page's sub-page "Test": seven buttons raising the debug event ids for the game to listen to, and a
/// runner that calls a public method by class and method name with typed arguments, static or on an instance.</summary>
public partial class DebugPageTest : DebugSubPageBase
{
    public const string sNoTypeLine = "当前类型为null,不可执行";
    public const string sNoMethodLine = "当前方法为null,不可执行";
    public const string sResultPrefix = "运行结果:";

    string _sMethod = "", _sClsType = "", _sInstance = "";
    public readonly List<(string sType, string sValue)> _lParams = new();
    public Transform? paramListContainer;
    public InputField? methodInputField;
    public Text? txt_result;
    public Text? txt_class, txt_method, txt_instance;
    public object? resultObj;
    public object? curInstance;
    public Type? curType;
    public MethodInfo? curMethod;
    // Rows cleared away may still finish an edit as they go; their values must not land in newer rows.
    int _iParamsGeneration;

    public override string sName => "Test";
    public override int iOrder => 4;

    public string sMethod => _sMethod;
    public string sClsType => _sClsType;
    public string sInstance => _sInstance;

    public void OnClassEditEnd(string sText) => _sClsType = sText;
    public void OnMethodEditEnd(string sText) => _sMethod = sText;
    public void OnInstanceEditEnd(string sText) => _sInstance = sText;

    public void OnGetClass()
    {
        curType = DebugRunnerTypes.Find(_sClsType);
        Show(txt_class, curType?.FullName);
    }

    public void OnGetMethon()
    {
        if (curType == null) OnGetClass();
        if (curType == null)
        {
            qx.log.Error("运行方法获取失败,未找到运行类: " + _sClsType);
            return;
        }
        curMethod = DebugRunnerTypes.FirstMethod(curType, _sMethod);
        Show(txt_method, curMethod?.ToString());
    }

    public void OnGetInstance()
    {
        string sText = _sInstance;
        if (sText.Length == 0)
        {
            curInstance = null;
            Show(txt_instance, null);
            return;
        }
        MethodInfo? accessor;
        if (sText.StartsWith("qx.", StringComparison.Ordinal))
        {
            accessor = DebugRunnerTypes.FacadeMember(sText[3..]);
            if (accessor == null)
            {
                qx.log.Error("运行实例获取失败,qx 没有成员: " + sText);
                return;
            }
        }
        else
        {
            int iDot = sText.LastIndexOf('.');
            var type = iDot > 0 ? DebugRunnerTypes.Find(sText[..iDot]) : null;
            if (type == null)
            {
                qx.log.Error("运行实例获取失败,未找到类: " + sText);
                return;
            }
            accessor = DebugRunnerTypes.InstanceAccessor(type);
            if (accessor == null)
            {
                Show(txt_instance, null);
                return;
            }
        }
        try
        {
            curInstance = accessor.Invoke(null, null);
        }
        catch (Exception ex)
        {
            LogFailure(ex);
            return;
        }
        Show(txt_instance, curInstance?.ToString());
    }

    public void OnResultToInstance()
    {
        curInstance = resultObj;
        Show(txt_instance, curInstance?.ToString());
    }

    public void OnExecuteMethod()
    {
        if (curType == null) qx.log.Info(sNoTypeLine);
        if (curMethod == null)
        {
            qx.log.Info(sNoMethodLine);
            return;
        }
        object? result;
        try
        {
            var args = GetParams();
            var method = DebugRunnerTypes.Overload(curMethod, args)
                         ?? throw new MissingMethodException(curMethod.ReflectedType?.FullName + "." + curMethod.Name + " 没有参数为 ("
                                                             + string.Join(", ", Array.ConvertAll(args, a => a.GetType().Name)) + ") 的公开重载");
            result = method.Invoke(method.IsStatic ? null : curInstance, args);
        }
        catch (Exception ex)
        {
            LogFailure(ex);
            if (txt_result != null) txt_result.Content = "";
            return;
        }
        resultObj = result;
        if (result != null && txt_result != null) txt_result.Content = sResultPrefix + result;
        qx.log.Info(sResultPrefix + result);
    }

    // The method's own error, not the reflection wrapper around it.
    static void LogFailure(Exception ex)
    {
        if (ex is TargetInvocationException { InnerException: { } inner }) ex = inner;
        qx.log.Error(ex.Message);
        qx.log.Error(ex.StackTrace ?? "");
    }

    /// <summary>The arguments of the filled rows in order. A malformed value is warned about and ends the list there;
    /// a number out of its type's range raises, failing the run.</summary>
    public object[] GetParams()
    {
        var args = new List<object>(_lParams.Count);
        foreach (var (sType, sValue) in _lParams)
        {
            if (string.IsNullOrEmpty(sValue)) continue;
            object? value;
            try
            {
                value = Convert(sType, sValue);
            }
            catch (FormatException ex)
            {
                qx.log.Warning(ex.Message);
                break;
            }
            if (value != null) args.Add(value);
        }
        return args.ToArray();
    }

    static object? Convert(string sType, string sValue)
    {
        var culture = CultureInfo.InvariantCulture;
        const NumberStyles integer = NumberStyles.Integer;
        return sType switch
        {
            "byte" => byte.Parse(sValue, integer, culture),
            "bool" => bool.Parse(sValue),
            "short" => short.Parse(sValue, integer, culture),
            "int" => int.Parse(sValue, integer, culture),
            "long" => long.Parse(sValue, integer, culture),
            "string" => sValue,
            _ => null,
        };
    }

    public void OnClearList()
    {
        _lParams.Clear();
        _iParamsGeneration++;
        methodInputField?.SetTextWithoutNotify(_sMethod);
        if (paramListContainer == null) return;
        for (int i = paramListContainer.ChildCount - 1; i >= 0; i--)
        {
            var row = paramListContainer.GetChild(i);
            row.SetParent(null, false);
            EngineObject.Destroy(row.SceneObject);
        }
    }

    /// <summary>Adds a parameter of <paramref name="typeName"/> with an empty value and its input row.</summary>
    public void GenerateParamNode(Transform parent, string typeName)
    {
        int iIndex = _lParams.Count, iGeneration = _iParamsGeneration;
        _lParams.Add((typeName, ""));
        var row = new EleNode("LineLayout", [EleStyle.InputFieldLayout(typeName + " : ", "", sText =>
        {
            if (iGeneration == _iParamsGeneration) _lParams[iIndex] = (typeName, sText);
        }, "InputFieldLayout")]);
        Utils.GenerateNodes([row], ParamRowStyles(), parent);
    }

    static void Show(Text? label, string? sText)
    {
        if (label != null) label.Content = sText ?? "";
    }
}
