using System.Runtime.CompilerServices;

namespace QX;

/// <summary>The pooled event argument: a text id and up to five values read back by position and type.
/// Argument types of other modules derive from it, set <see cref="customId"/> to their own id and override <see cref="Clear"/>.</summary>
public partial class TEventArgs : BaseEventArgs
{
    public string customId = string.Empty;

    public object? oneData { get; set; }
    public object? twoData { get; set; }
    public object? threeData { get; set; }
    public object? fourData { get; set; }
    public object? fiveData { get; set; }

    public override string Id => customId;

    /// <summary>Empties the five values and the id, for the pool.</summary>
    public override void Clear()
    {
        oneData = twoData = threeData = fourData = fiveData = null;
        customId = string.Empty;
    }

    public virtual void setParam(object? param1, object? param2, object? param3, object? param4, object? param5)
    {
        oneData = param1;
        twoData = param2;
        threeData = param3;
        fourData = param4;
        fiveData = param5;
    }

    /// <summary>A record from the reference pool holding the values; its id stays empty until the caller sets it.</summary>
    public static TEventArgs Create(object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        TEventArgs e = ReferencePool.Acquire<TEventArgs>();
        e.setParam(param1, param2, param3, param4, param5);
        return e;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TEventArgs CreateAndID(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        TEventArgs e = ReferencePool.Acquire<TEventArgs>();
        // The pool hands out exactly this type, so the values are set without the virtual call; a missing value is
        // written as a constant null, which needs no GC write barrier.
        e.customId = id;
        if (param1 == null) e.oneData = null; else e.oneData = param1;
        if (param2 == null) e.twoData = null; else e.twoData = param2;
        if (param3 == null) e.threeData = null; else e.threeData = param3;
        if (param4 == null) e.fourData = null; else e.fourData = param4;
        if (param5 == null) e.fiveData = null; else e.fiveData = param5;
        return e;
    }

    public object? GetOneData() => oneData;
    public object? GetTwoData() => twoData;
    public object? GetThreeData() => threeData;
    public object? GetFourData() => fourData;
    public object? GetFiveData() => fiveData;
}
