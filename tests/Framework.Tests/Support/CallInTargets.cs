/*
 * Supplies classes for call-in tests to aim at: a module whose methods append one text entry per
 * call to a static list, a plain class outside the module hierarchy, and an abstract module that
 * cannot be instantiated. List and construction counters are static, so they outlast any instance
 * and a test must reset them before counting.
 */
using QX;

namespace Framework.Tests.Support;

/// <summary>A module the host may call: it records every call it receives.</summary>
public sealed class CallInModule : ModuleAbstract
{
    public static readonly List<string> lCalls = new();
    public static int iConstructed;

    public CallInModule()
    {
        iConstructed++;
        bInitEnd = true;
    }

    public void Take(string sText, int iNumber) => lCalls.Add($"Take({sText},{iNumber})");

    public void onVideoCompleted(bool bSuccess) => lCalls.Add($"onVideoCompleted({bSuccess})");

    /// <summary>
    /// The float is formatted in the current culture, so 1.5 may read "1.5" or "1,5" in the entry.
    /// </summary>
    public void Values(float fValue, long lValue, Reward reward) => lCalls.Add($"Values({fValue},{lValue},{reward.sId}:{reward.iCount})");

    public void Nothing() => lCalls.Add("Nothing()");

    /// <summary>
    /// The entry names the parameter type, not the value, which shows the overload that was picked.
    /// </summary>
    public void Overloaded(int i) => lCalls.Add("Overloaded(int)");

    public void Overloaded(string s) => lCalls.Add("Overloaded(string)");

    public void Four(int a, int b, int c, int d) => lCalls.Add("Four");

    public void Throws() => throw new InvalidOperationException("call-in target broke");

    public static void Static() => lCalls.Add("Static()");

    private void Hidden() => lCalls.Add("Hidden()");

    /// <summary>
    /// Leaves the entry "Hidden()", because the private method does the recording.
    /// </summary>
    internal void HiddenToo() => Hidden();

    public static void Reset()
    {
        lCalls.Clear();
        iConstructed = 0;
    }

    public sealed class Reward
    {
        public string sId = "";
        public int iCount;
    }
}

/// <summary>No module: the host must never get one of these constructed.</summary>
public sealed class Tripwire
{
    public static int iConstructed;

    public Tripwire() => iConstructed++;

    public void Touch() { }

    public void Delete(string path) { }
}

/// <summary>A module class that can never be made.</summary>
public abstract class AbstractCallInModule : ModuleAbstract
{
    public void Touch() { }
}
