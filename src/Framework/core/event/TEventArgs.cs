namespace QX;

/// <summary>An event argument: a text id and up to five values read back by position and type.</summary>
public class TEventArgs
{
    public string customId = "";
    public object? oneData, twoData, threeData, fourData, fiveData;

    public string Id => customId;

    public virtual void Clear()
    {
        oneData = twoData = threeData = fourData = fiveData = null;
        customId = "";
    }

    public virtual void setParam(object? param1, object? param2, object? param3, object? param4, object? param5)
    {
        oneData = param1; twoData = param2; threeData = param3; fourData = param4; fiveData = param5;
    }

    public static TEventArgs Create(object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        var e = new TEventArgs();
        e.setParam(param1, param2, param3, param4, param5);
        return e;
    }

    public static TEventArgs CreateAndID(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        var e = Create(param1, param2, param3, param4, param5);
        e.customId = id;
        return e;
    }

    public object? GetOneData() => oneData;
    public object? GetTwoData() => twoData;
    public object? GetThreeData() => threeData;
    public object? GetFourData() => fourData;
    public object? GetFiveData() => fiveData;

    public T OneData<T>() => Read<T>(oneData, 1);
    public T TwoData<T>() => Read<T>(twoData, 2);
    public T ThreeData<T>() => Read<T>(threeData, 3);
    public T FourData<T>() => Read<T>(fourData, 4);
    public T FiveData<T>() => Read<T>(fiveData, 5);

    static T Read<T>(object? value, int position)
    {
        if (value == null)
        {
            qx.log.Warning("EventArgs Count Not Has " + position);
            return default!;
        }
        return (T)value;
    }
}
