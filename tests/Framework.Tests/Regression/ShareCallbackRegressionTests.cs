/*
 * Calls onShareCompleted by hand and checks how often the share callback runs and what is logged.
 * A started framework and a simulated host surround each test.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

/// <summary>The pending share callback leaves its slot when its completion arrives.</summary>
public sealed class ShareCallbackRegressionTests : IDisposable
{
    readonly FrameworkHost _fw = new(version: "1.2.0");
    readonly SimulatedHost _host = new();

    public ShareCallbackRegressionTests() => _fw.Start();

    public void Dispose()
    {
        _host.Dispose();
        SDKConfig.Clear();
        _fw.Dispose();
    }

    [Fact]
    public void A_duplicate_completion_calls_nothing()
    {
        int calls = 0;
        qx.share.Share(_ => calls++, null);
        qx.share.onShareCompleted(true);
        // The first completion emptied the slot, so this one finds no callback and only warns; the
        // count stays at 1.
        qx.share.onShareCompleted(true);
        Assert.Equal(1, calls);
        Assert.True(_fw.Logged(LogLevel.Warning, "_onShareCallBack == null"));
    }

    [Fact]
    public void A_failure_with_no_pending_request_only_warns()
    {
        qx.share.onShareCompleted(false);
        Assert.True(_fw.Logged(LogLevel.Warning, "_onShareCallBack == null"));
    }
}
