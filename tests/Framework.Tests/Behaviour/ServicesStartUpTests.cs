/*
 * Starts the framework once without a host and once with a SimulatedHost, and checks where
 * analytics events and ad keys end up. Without a host the events are counted in the simulation
 * map; with one they go to the host and stay out of that map.
 */
using Framework.Tests.Support;
using Newtonsoft.Json.Linq;
using QX;

namespace Framework.Tests.Behaviour;

/// <summary>The staged start-up with the real host bridge, analytics, ads and log capture.</summary>
public sealed class ServicesStartUpTests : IDisposable
{
    FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    [Fact]
    public void Without_a_host_start_up_counts_its_analytics_and_places_the_debug_canvas()
    {
        _fw.Start();
        Assert.IsType<PackageCommon>(qx.package);
        Assert.IsType<MobClickCpp>(qx.mobClick);
        Assert.IsType<AdsCommon>(qx.ad);
        Assert.IsType<DebugModule>(qx.debug);
        var map = qx.mobClick.GetSimulationMap();
        Assert.Equal(1, map["Qx_loading_begin"]["-"]);
        Assert.Equal(1, map["Qx_loading_end"]["-"]);
        Assert.Equal("SimulationCanvas", ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo!.Transform.Parent!.SceneObject.Name);
    }

    [Theory]
    [InlineData("Topon", typeof(ToponAdConfig))]
    [InlineData("Google", typeof(AdKeyConfig))]
    public void On_a_device_start_up_hands_the_ad_keys_of_the_platform_to_the_host(string sPlatform, Type settings)
    {
        // The running host is swapped for one with a version; Dispose later releases the
        // replacement, because the field is reassigned.
        _fw.Dispose();
        _fw = new FrameworkHost(version: "1.2.0");
        // Must be created before Start, since the requests checked below are sent during start-up.
        using var host = new SimulatedHost { sPlatformName = sPlatform };
        _fw.Start();
        // The keys travel as JSON text inside the request's first argument, hence two parses.
        // Single also proves they are sent once.
        var keys = JObject.Parse((string)JObject.Parse(host.Requests("AdsCommon", "InitADKeyInfo").Single())["arg"]![0]!);
        Assert.Equal(settings.GetFields().Where(f => f.DeclaringType == settings).Select(f => f.Name), keys.Properties().Select(p => p.Name));
        Assert.Equal([("loading_begin", ""), ("loading_end", "")], host.lAnalytics);
        Assert.Single(host.Requests("PackageCommon", "GetPlatformName"));
        Assert.False(qx.mobClick.GetSimulationMap().ContainsKey("loading_begin"));
    }
}
