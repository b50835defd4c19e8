/*
 * Reads a configuration object before the host starts and checks that start-up still completes,
 * with five load agents, configuration data and a working asynchronous load.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Regression;

public sealed class LoadRegressionTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void A_configuration_object_read_before_start_up_does_not_stall_it()
    {
        Assert.Equal("UI", SDKConfig.instance.sUIGroup);
        _fw.Start();
        Assert.Equal(5, ModuleEntry.GetModuleInternal<LoadCommon>().TaskPool.TotalAgentCount);
        Assert.NotNull(qx.config.dData);
        object? loaded = null;
        qx.load.LoadAssetAsync<TextAsset>("config/table/tbaudio", new LoadCallbacks((_, asset, _, _) => loaded = asset));
        // Ends only on a non-null asset, so a failed load runs out the 30 frames.
        Assert.True(_fw.Host.StepUntil(() => loaded != null, maxFrames: 30));
    }
}
