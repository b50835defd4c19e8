using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QX;

public partial class TEventArgs
{
    public T OneData<T>() => Read<T>(oneData, 1);
    public T TwoData<T>() => Read<T>(twoData, 2);
    public T ThreeData<T>() => Read<T>(threeData, 3);
    public T FourData<T>() => Read<T>(fourData, 4);
    public T FiveData<T>() => Read<T>(fiveData, 5);

    // Host messages carry JSON values: a JSON null counts as missing, a JSON string is read as its characters and any
    // other JSON value as its JSON text, converted to T like any text.
    private static T Read<T>(object? value, int position)
    {
        if (value == null || value is JToken { Type: JTokenType.Null or JTokenType.Undefined })
        {
            qx.log.Warning("EventArgs Count Not Has " + position.ToString(TString.Culture));
            return default!;
        }
        if (value is JToken token && typeof(T) != typeof(object) && value is not T)
            return TString.ToType<T>(JsonText(token));
        return (T)value;
    }

    internal static string JsonText(JToken token) =>
        token is JValue { Value: string text } ? text : token.ToString(Formatting.None);
}
