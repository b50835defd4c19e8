using System.Reflection;
using Newtonsoft.Json.Linq;

namespace QX;

public sealed partial class QXManager
{
    /// <summary>The host calls a public method of a module: <c>[type name, method name, [arguments]]</c>, each argument
    /// converted from its text to the parameter's type. Only module types are looked at, and nothing that the host sends
    /// raises out of here: a malformed message ends with an error line holding it.</summary>
    public void PlatformCallBack(string sJson)
    {
        qx.log.Info("QXManager PlatformCallBack::" + sJson);
        try
        {
            CallModule(sJson);
        }
        catch (Exception ex)
        {
            CallInFailed(sJson, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
        }
    }

    /// <summary>The host dispatches an event at once: <c>[event id, up to three values]</c>; the values stay JSON values
    /// for the typed reads of the argument.</summary>
    public void PlatformEventMessage(string sParamJson)
    {
        qx.log.Info("QXManager PlatformEventMessage sParamJson::" + sParamJson);
        try
        {
            JArray? array = HostJson.ParseArray(sParamJson, out string sReason);
            if (array == null || array.Count == 0)
            {
                CallInError("QXManager PlatformEventMessage", array == null ? sReason : "empty array", sParamJson);
                return;
            }
            string? id = HostJson.AsString(array[0]);
            if (id == null)
            {
                CallInError("QXManager PlatformEventMessage", "the event id is no text", sParamJson);
                return;
            }
            JToken? value1 = array.Count > 1 ? HostJson.AsValue(array[1]) : null;
            JToken? value2 = array.Count > 2 ? HostJson.AsValue(array[2]) : null;
            JToken? value3 = array.Count > 3 ? HostJson.AsValue(array[3]) : null;
            qx.message.EventNow(id, value1, value2, value3, null, null);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex);
            CallInError("QXManager PlatformEventMessage", ex.Message, sParamJson);
        }
    }

    private static void CallModule(string sJson)
    {
        JArray? array = HostJson.ParseArray(sJson, out string sReason);
        if (array == null)
        {
            CallInError("QXManager PlatformCallBack", sReason, sJson);
            return;
        }
        if (array.Count != 3 || HostJson.AsString(array[0]) is not { } sTypeName || HostJson.AsString(array[1]) is not { } sMethodName
            || array[2] is not JArray arguments)
        {
            CallInError("QXManager PlatformCallBack", "expected [type name, method name, [arguments]]", sJson);
            return;
        }

        Type? type = HostCallIns.FindType(sTypeName);
        if (type == null)
        {
            qx.log.Warning("QXManager PlatformCallBack type == null  By sJson:" + sJson);
            return;
        }
        // Decided on the type alone: nothing that is no module is ever constructed for the host.
        if (!HostCallIns.IsModuleType(type))
        {
            qx.log.Error(TString.format("Can not create module '{0}'.", type.FullName) + "  By sJson:" + sJson);
            return;
        }
        MethodInfo? method = HostCallIns.FindMethod(type, sMethodName, out bool bAmbiguous);
        if (method == null)
        {
            if (bAmbiguous) CallInError("QXManager PlatformCallBack", "several public methods are named " + sMethodName, sJson);
            else qx.log.Warning("QXManager PlatformCallBack method == null  By sJson:" + sJson);
            return;
        }
        object?[]? args = HostCallIns.ConvertArguments(method, arguments, out sReason);
        if (args == null)
        {
            CallInError("QXManager PlatformCallBack", sReason, sJson);
            return;
        }
        ModuleAbstract module = ModuleEntry.GetModuleInternal(type);
        method.Invoke(module, args);
    }

    private static void CallInFailed(string sJson, Exception ex)
    {
        Engine.Log.Exception(ex);
        CallInError("QXManager PlatformCallBack", ex.Message, sJson);
    }

    private static void CallInError(string sWhere, string sReason, string sJson) =>
        qx.log.Error(sWhere + " failed: " + sReason + "  By sJson:" + sJson);
}
